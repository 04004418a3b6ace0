namespace Tresk.Game.App.Settings;

/// <summary>
/// What the settings view's privacy rows do. <paramref name="OpenPolicy"/> is null when no policy
/// address is set (the button then says so and is disabled); <paramref name="ConsentOffered"/> says
/// whether the consent form can be shown again, which <paramref name="ChangeConsent"/> does.
/// </summary>
public sealed record PrivacyActions(Action? OpenPolicy, Func<bool> ConsentOffered, Action ChangeConsent)
{
    /// <summary>No policy page and no consent step (a table opened on its own).</summary>
    public static PrivacyActions None { get; } = new(null, static () => false, static () => { });
}
