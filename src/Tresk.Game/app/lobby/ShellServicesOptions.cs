namespace Tresk.Game.App.Lobby;

/// <summary>The addresses the shell's links go to; empty ones open nothing.</summary>
public sealed class ShellServicesOptions
{
    public string StorePageUrl { get; set; } = "";

    public string PrivacyPolicyUrl { get; set; } = "";
}
