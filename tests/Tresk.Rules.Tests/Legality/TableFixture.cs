using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Legality;

internal static class TableFixture
{
    /// <summary>A match with this game's rule flags and the given raw values as the hand of <paramref name="seat"/>.</summary>
    public static GameDataOffline WithHand(int seat, params int[] raws)
    {
        var data = new GameDataOffline(4);
        data.Init();
        data.SetGameType(GameMode.Tresk4);
        data.ResetValueForNewMatch();
        data.ResetValueForNewGame();
        foreach (var raw in raws) data.GetParticipantCardsInSeat(seat).Add(data.deck.DealCardWithRawValue(raw)!);
        data.nextPlayer = seat;
        return data;
    }

    public static int[] Raws(string list) =>
        list.Length == 0 ? [] : list.Split(' ').Select(int.Parse).ToArray();
}
