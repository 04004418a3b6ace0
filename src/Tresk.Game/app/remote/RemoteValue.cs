namespace Tresk.Game.App.Remote;

/// <summary>A value the remote service may supply, the settings key of its local copy, and that copy's default.</summary>
public sealed record RemoteValue(string RemoteName, string SettingsKey, string DefaultValue, bool IsInteger);
