namespace Tresk.Game.App.Ads;

/// <summary>State of one ad network adapter after initialisation.</summary>
public sealed record AdapterStatus(string State, string Description);
