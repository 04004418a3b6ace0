using System.Numerics;
using Tresk.Engine.Events;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;

namespace Tresk.Game.App.Settings;

/// <summary>
/// A row of tab buttons with one selected, shown by a marker that moves to the selected tab and by
/// the selected tab's label colour. With <see cref="isSaveStateInSettings"/> the index is read from
/// and stored under <see cref="key"/>.
/// </summary>
public class TabSwitchButton : Component
{
    public int defaultSelectedIndex;
    public int selectedIndex;
    public bool isSaveStateInSettings;
    public string key = "";
    public List<ButtonNode?> tabs = new();
    public Node? selectedRectTransform;
    public int tabCount;
    public List<Vector2> selectedPositions = new();
    public List<TextNode?> tabLabels = new();
    public Rgba unselectedTextColor = new(0, 0, 0, 1);
    public Rgba selectedTextColor = new(1, 1, 1, 1);

    private readonly List<Action> _tabClicks = new();
    private ISettingsStore? _settings;

    /// <summary>Raised with the new index after a change.</summary>
    public Signal<int> onToggleSwitch { get; } = new();

    public ISettingsStore Settings
    {
        get => _settings ??= Context?.Settings ?? new MemorySettingsStore();
        set => _settings = value;
    }

    public static readonly Vector2 TabSize = new(170, 72);

    /// <summary>
    /// Builds a row of tabs captioned <paramref name="captions"/> centred at <paramref name="position"/>
    /// under <paramref name="parent"/>, with the selection marker behind them, and attaches <paramref name="sw"/>.
    /// </summary>
    public static T Build<T>(Node parent, string name, Vector2 position, IReadOnlyList<string> captions, T sw) where T : TabSwitchButton
    {
        var gap = 10f;
        var width = captions.Count * TabSize.X + (captions.Count - 1) * gap;
        var row = parent.AddChild(new PanelNode(name)
        {
            Size = new Vector2(width + 2 * gap, TabSize.Y + 2 * gap),
            AnchoredPosition = position,
            Color = new Rgba(0.9f, 0.9f, 0.88f, 0.95f),
            CornerRadius = 20,
        });
        sw.selectedRectTransform = row.AddChild(new PanelNode(name + ".selected")
        {
            Size = TabSize,
            Color = new Rgba(0.12f, 0.45f, 0.25f),
            CornerRadius = 16,
            SortingOrder = 1,
        });
        sw.tabs.Clear();
        // Each tab is a toggle, on while selected; the group keeps exactly one on.
        var group = new ToggleGroup { AllowSwitchOff = false };
        for (var i = 0; i < captions.Count; i++)
        {
            var tab = row.AddChild(new ToggleNode($"{name}.tab{i}", captions[i])
            {
                Size = TabSize,
                AnchoredPosition = new Vector2(-width / 2 + TabSize.X / 2 + i * (TabSize.X + gap), 0),
                Color = Rgba.Clear,
                HoverColor = new Rgba(1, 1, 1, 0.25f),
                PressedColor = new Rgba(0, 0, 0, 0.15f),
                SortingOrder = 2,
            });
            tab.Group = group;
            tab.Label!.FontSize = 34;
            tab.Label.Color = sw.unselectedTextColor;
            sw.tabs.Add(tab);
        }
        return row.AddComponent(sw);
    }

    protected override void OnStart()
    {
        InitReferences();
        InitValues();
        Select();
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < _tabClicks.Count && i < tabs.Count; i++) tabs[i]?.OnClick.RemoveListener(_tabClicks[i]);
    }

    public virtual void InitReferences()
    {
        tabCount = tabs.Count;
        tabLabels.Clear();
        _tabClicks.Clear();
        for (var i = 0; i < tabs.Count; i++)
        {
            var index = i;
            Action click = () => Switch(index);
            _tabClicks.Add(click);
            var tab = tabs[i];
            if (tab is null) { tabLabels.Add(null); continue; }
            tab.OnClick.AddListener(click);
            tabLabels.Add(tab.FirstChildOfType<TextNode>());
        }
    }

    public virtual void InitValues()
    {
        selectedPositions.Clear();
        foreach (var tab in tabs) selectedPositions.Add(tab?.AnchoredPosition ?? Vector2.Zero);
        if (isSaveStateInSettings) UpdateIndexFromSave();
        else selectedIndex = defaultSelectedIndex;
    }

    public virtual void UpdateIndexFromSave()
    {
        if (string.IsNullOrEmpty(key)) return;
        selectedIndex = Settings.GetInt(key, defaultSelectedIndex);
    }

    public virtual void SaveIndex()
    {
        if (string.IsNullOrEmpty(key)) return;
        Settings.SetInt(key, selectedIndex);
    }

    public void Switch(int index)
    {
        if (index == selectedIndex) return;
        Deselect();
        selectedIndex = index;
        OnValueUpdate();
        Select();
        onToggleSwitch.Invoke(selectedIndex);
    }

    public virtual void OnValueUpdate()
    {
        if (isSaveStateInSettings) SaveIndex();
    }

    public virtual void Deselect()
    {
        if (LabelAt(selectedIndex) is { } label) label.Color = unselectedTextColor;
        if (TabAt(selectedIndex) is ToggleNode toggle) toggle.SetIsOnWithoutNotify(false);
    }

    public virtual void Select()
    {
        // A stored index the row has no tab for leaves the marker where it is rather than failing.
        if (selectedIndex < 0 || selectedIndex >= selectedPositions.Count) return;
        if (selectedRectTransform is not null) selectedRectTransform.AnchoredPosition = selectedPositions[selectedIndex];
        if (LabelAt(selectedIndex) is { } label) label.Color = selectedTextColor;
        if (TabAt(selectedIndex) is ToggleNode toggle) toggle.SetIsOnWithoutNotify(true);
    }

    /// <summary>The selected tab, or null when the row has none at the index.</summary>
    public ButtonNode? TabAt(int index) => index >= 0 && index < tabs.Count ? tabs[index] : null;

    private TextNode? LabelAt(int index) => index >= 0 && index < tabLabels.Count ? tabLabels[index] : null;
}
