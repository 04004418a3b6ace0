using Tresk.Engine.Events;

namespace Tresk.Engine.Nodes;

/// <summary>
/// A button that holds an on/off state. Its <see cref="Checkmark"/> node (if any) is active exactly
/// when the toggle is on. In a <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public class ToggleNode : ButtonNode
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Node? _checkmark;

    public ToggleNode(string name = "", string label = "") : base(name, label) { }

    /// <summary>Raised with the new state whenever it changes through a click or <see cref="IsOn"/>.</summary>
    public Signal<bool> OnValueChanged { get; } = new();

    public Node? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            _checkmark?.SetActive(_isOn);
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
        }
    }

    /// <summary>Setting it notifies listeners when it changes; a group may turn the others off.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without raising <see cref="OnValueChanged"/> (a view restoring a stored choice).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void Clicked()
    {
        if (_isOn && _group is { AllowSwitchOff: false }) { base.Clicked(); return; }
        IsOn = !_isOn;
        base.Clicked();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        _checkmark?.SetActive(value);
        Changed();
        if (value) _group?.TurnOthersOff(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }
}
