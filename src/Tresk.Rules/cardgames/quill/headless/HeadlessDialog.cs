using com.kelm.cardgames.core;

namespace Tresk.Rules.Headless;

public sealed class HeadlessDialog : IConfirmDialog
{
    public event Action? Confirmed;

    /// <summary>Presses the dialog's confirming button.</summary>
    public void Confirm() => Confirmed?.Invoke();
}
