namespace Tresk.Game.App.Ads;

/// <summary>The consent question while it is on screen; answered once through <see cref="Accept"/> or <see cref="Decline"/>.</summary>
public sealed class ConsentForm
{
    private readonly Action<ConsentForm, bool> _answer;

    internal ConsentForm(ConsentStatus current, bool isPrivacyOptions, Action<ConsentForm, bool> answer)
    {
        CurrentStatus = current;
        IsPrivacyOptions = isPrivacyOptions;
        _answer = answer;
    }

    /// <summary>The stored answer when the form opened (Unknown at first start).</summary>
    public ConsentStatus CurrentStatus { get; }

    /// <summary>Opened from the settings to change an earlier answer.</summary>
    public bool IsPrivacyOptions { get; }

    public bool IsAnswered { get; private set; }

    public void Accept() => Answer(true);

    public void Decline() => Answer(false);

    private void Answer(bool allow)
    {
        if (IsAnswered) return;
        IsAnswered = true;
        _answer(this, allow);
    }
}
