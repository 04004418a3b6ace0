using com.kelm.cardgames.core;

namespace Tresk.Game.App.Settings;

/// <summary>Three named tabs for how a card is played: Click, Drag or Both. The choice is stored and, at the table, applied at once.</summary>
public sealed class ControlStyleSwitch : TabSwitchButton
{
    public const string KEY_CARD_CONTROL = "settings.cardControl.selected";

    /// <summary>Tab captions in <see cref="CardControlOption"/> order.</summary>
    public static readonly IReadOnlyList<string> Captions = ["Click", "Drag", "Both"];

    /// <summary>The table's touch input, told of a new style; null in the lobby.</summary>
    public Action<CardControlOption>? applied;

    public ControlStyleSwitch()
    {
        key = KEY_CARD_CONTROL;
        isSaveStateInSettings = true;
    }

    /// <summary>The stored style; single click when nothing or an unknown value is stored.</summary>
    public static CardControlOption Stored(Tresk.Engine.Storage.ISettingsStore settings)
    {
        var value = settings.GetInt(KEY_CARD_CONTROL, (int)CardControlOption.singleClick);
        return Enum.IsDefined(typeof(CardControlOption), value) ? (CardControlOption)value : CardControlOption.singleClick;
    }

    public override void UpdateIndexFromSave() => selectedIndex = (int)Stored(Settings);

    public override void OnValueUpdate()
    {
        if (selectedIndex < 0 || selectedIndex >= Captions.Count) return;
        SaveIndex();
        applied?.Invoke((CardControlOption)selectedIndex);
    }
}
