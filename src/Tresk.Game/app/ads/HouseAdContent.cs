namespace Tresk.Game.App.Ads;

/// <summary>What a house ad says.</summary>
public sealed record HouseAdContent(string Title, string Message);
