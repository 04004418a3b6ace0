namespace Tresk.Game.App.Settings;

/// <summary>What a <see cref="SwitchButtonView"/> controls.</summary>
public enum ButtonType
{
    Default = 0,
    SoundControll = 1,
    ThemeControll = 2,
    Login = 3,
}
