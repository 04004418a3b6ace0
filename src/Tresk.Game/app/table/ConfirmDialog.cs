using com.kelm.cardgames.quill.views;
using com.kelm.cardgames.core;
using common.ui;

namespace Tresk.Game.App.Table;

/// <summary>A yes/no dialog of the table; the match hears only the confirming button.</summary>
public sealed class ConfirmDialog : DialogView, IConfirmDialog
{
    public event Action? Confirmed;

    protected override void OnStart() => btnPositive?.OnClick.AddListener(() => Confirmed?.Invoke());
}
