using System.Globalization;
using com.kelm.cardgames.core;
using common.ui;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.quill.views;

/// <summary>
/// The user's bid chooser: one toggle per bid from <see cref="minValue"/> to <see cref="maxValue"/>
/// (toggle k stands for minValue + k), a bid and a pass button. Both buttons close the view; the
/// match reads <see cref="GetValue"/> through its own handler on the bid button.
/// </summary>
public sealed partial class BidView : BasePopupView, IBidView
{
    public const string MALZOM_LABEL = "M";

    /// <summary>Under the bids while the forced bid applies: why Pass is out and what "M" stands for.</summary>
    public const string MALZOM_NOTE = "The others all passed, so you must bid: M is a forced 5.";

    public ButtonNode? btnBid;
    public ButtonNode? btnPass;
    public ButtonNode? btnHint;
    public List<ToggleNode> toggles = new();
    public int minValue = 5;
    public int maxValue = 9;
    public int hintValue { get; set; }

    /// <summary>Shows the hint button, which selects <see cref="hintValue"/>; hidden unless the table offers hints.</summary>
    public bool isHintShown;
    public bool isHideOnStart = true;
    public float showTime = 0.5f;
    public float hideTime = 0.25f;
    public Node? bidViewRectTransform;
    public Node? toggleContainerRectTransform;

    /// <summary>A line under the bids that says why a choice is missing; empty while every choice is there.</summary>
    public TextNode? note;

    private bool _prepared;

    public event Action? BidClicked;

    public event Action? PassClicked;

    protected override void OnAttached()
    {
        btnBid?.OnClick.AddListener(OnClickBid);
        btnPass?.OnClick.AddListener(OnClickPass);
        btnHint?.OnClick.AddListener(OnClickHint);
    }

    protected override void OnStart()
    {
        var wasPrepared = _prepared;
        Prepare();
        // Opened before its first frame: the match is already waiting on it, so it stays open.
        if (isHideOnStart && !wasPrepared) Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnBid?.OnClick.RemoveListener(OnClickBid);
        btnPass?.OnClick.RemoveListener(OnClickPass);
        btnHint?.OnClick.RemoveListener(OnClickHint);
    }

    /// <summary>The range 5..9, pass shown, hint hidden, toggles labelled with their bids and spare ones hidden.</summary>
    private void Prepare()
    {
        if (_prepared) return;
        _prepared = true;
        minValue = 5;
        maxValue = 9;
        btnPass?.SetActive(true);
        btnHint?.SetActive(isHintShown);
        var count = maxValue - minValue + 1;
        for (var k = 0; k < toggles.Count; k++)
        {
            if (k < count) SetLabel(toggles[k], (minValue + k).ToString(CultureInfo.InvariantCulture));
            else toggles[k].SetActive(false);
        }
    }

    /// <summary>The selected bid: minValue + the index of the first toggle after the first that is on; minValue when none is.</summary>
    public int GetValue()
    {
        for (var k = 1; k < toggles.Count; k++)
            if (toggles[k].IsOn) return minValue + k;
        return minValue;
    }

    public void OnClickBid()
    {
        Close();
        BidClicked?.Invoke();
    }

    public void OnClickPass()
    {
        Close();
        PassClicked?.Invoke();
    }

    public void OnClickHint()
    {
        AllOff();
        var k = hintValue - minValue;
        // A pass or no suggestion has no toggle; then nothing is selected.
        if (k >= 0 && k < toggles.Count) toggles[k].SetIsOnWithoutNotify(true);
    }

    public void SetPassInteractable(bool interactable)
    {
        if (btnPass is not null) btnPass.Interactable = interactable;
    }

    public void Show(bool isResetToMin)
    {
        Prepare();
        if (isResetToMin)
        {
            AllOff();
            if (toggles.Count > 0) toggles[0].SetIsOnWithoutNotify(true);
        }
        OpenChooser();
    }

    /// <summary>Opens with <paramref name="value"/> (clamped into the range) selected.</summary>
    public void Show(int value)
    {
        Prepare();
        var v = Math.Clamp(value, minValue, maxValue);
        AllOff();
        var k = v - minValue;
        if (k < toggles.Count) toggles[k].SetIsOnWithoutNotify(true);
        OpenChooser();
    }

    /// <summary>
    /// Opens for a user who must outbid <paramref name="bid"/>: bids up to it are disabled and the next
    /// one is selected; below the range everything is enabled and the lowest bid selected. When nothing
    /// is left to outbid, every bid is disabled and only pass remains.
    /// </summary>
    public void ShowWithCurrentBid(int bid)
    {
        Prepare();
        AllOff();
        if (bid < minValue)
        {
            foreach (var t in toggles) t.Interactable = true;
            if (toggles.Count > 0) toggles[0].SetIsOnWithoutNotify(true);
        }
        else
        {
            for (var k = 0; k < toggles.Count; k++) toggles[k].Interactable = minValue + k > bid;
            var next = bid + 1 - minValue;
            if (next < toggles.Count && bid < maxValue) toggles[next].SetIsOnWithoutNotify(true);
        }
        if (btnBid is not null) btnBid.Interactable = bid < maxValue;
        OpenChooser();
    }

    /// <summary>The lowest bid reads "M" while the forced bid applies.</summary>
    public void ShowMalzom(bool flag)
    {
        Prepare();
        if (toggles.Count > 0) SetLabel(toggles[0], flag ? MALZOM_LABEL : minValue.ToString(CultureInfo.InvariantCulture));
        if (note is not null) note.Text = flag ? MALZOM_NOTE : "";
    }

    /// <summary>The toggle standing for <paramref name="bid"/>, or null outside the range.</summary>
    public ToggleNode? ToggleFor(int bid)
    {
        var k = bid - minValue;
        return k >= 0 && k < toggles.Count && bid <= maxValue ? toggles[k] : null;
    }

    private void OpenChooser()
    {
        Open();
    }

    private void AllOff()
    {
        foreach (var t in toggles) t.SetIsOnWithoutNotify(false);
    }

    private static void SetLabel(ToggleNode toggle, string text)
    {
        if (toggle.Label is not null) toggle.Label.Text = text;
    }
}
