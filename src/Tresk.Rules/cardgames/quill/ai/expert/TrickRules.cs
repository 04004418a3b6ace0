using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai.expert;

/// <summary>The trick as the players that reason ahead read it (slot values come from <see cref="TrickRule"/>).</summary>
public static class TrickRules
{
    /// <summary>The seat whose slot wins the trick so far and that slot's order key; seat −1 when no slot counts yet.</summary>
    public static (int Seat, int Key) Leading(AbstractGameData data)
    {
        var seat = -1;
        var best = 0;
        for (var s = 0; s < 4; s++)
        {
            var slot = data.GetPlay(s);
            var key = CardMask.Key(slot);
            if (slot != 0 && key > best)
            {
                best = key;
                seat = s;
            }
        }
        return (seat, best);
    }
}
