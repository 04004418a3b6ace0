namespace com.kelm.cardgames.quill;

// Whose match this is. The user's statistics hold only matches the user played: one in which the
// computer played the user's seat (autoplay) is saved and resumed like any other, but counts nowhere.
public sealed partial class GameController
{
    // True while the running match is the user's own: started, and only ever played, by the user.
    private bool _isUsersMatch = true;

    /// <summary>The computer bids or plays for the user's seat.</summary>
    public bool IsComputerInUserSeat => isUserAutoPlay || isUserAutoBid;

    /// <summary>Whether the running match counts in the user's statistics.</summary>
    public bool IsUsersMatch => _isUsersMatch;

    /// <summary>A new match begins: it is the user's when the user plays it, and then counts as played.</summary>
    private void CountNewMatch()
    {
        _isUsersMatch = !IsComputerInUserSeat;
        if (_isUsersMatch) mStatManager.MatchPlayedOnce();
        mStatManager.SetSavedMatch(false);
    }

    /// <summary>
    /// A saved match goes on: it stays the computer's if the computer played in it before, and a match
    /// of the user's that the computer now plays on is the user's no longer.
    /// </summary>
    private void ClaimResumedMatch(bool savedByComputer)
    {
        _isUsersMatch = !savedByComputer;
        if (!_isUsersMatch || !IsComputerInUserSeat) return;
        _isUsersMatch = false;
        mStatManager.MatchHandedToComputer();
    }

    /// <summary>The match is on disk to be resumed.</summary>
    private void NoteMatchSaved() => mStatManager.SetSavedMatch(true, byComputer: !_isUsersMatch);
}
