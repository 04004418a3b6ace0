using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Ai;

/// <summary>
/// A table set up by hand for one computer decision: hands in the short card form ("As Kh rj"), the
/// cards already gone this deal, the bid, and the cards already on the trick.
/// </summary>
internal sealed class AiTable
{
    public GameDataOffline Data { get; } = new();

    public AiTable(string seat0 = "", string seat1 = "", string seat2 = "", string seat3 = "")
    {
        Data.Init();
        Data.SetGameType(GameMode.Tresk4);
        Data.ResetValueForNewMatch();
        Data.ResetValueForNewGame();
        Data.ResetValueForNewTrickRound();
        Data.trumpType = CardUtil.SPADE;
        Bid(0, 5);
        string[] hands = [seat0, seat1, seat2, seat3];
        for (var seat = 0; seat < 4; seat++)
        {
            foreach (var raw in Raws(hands[seat])) Data.playerCards[seat].Add(TakeFromDeck(raw));
            Data.playerCards[seat].Sort(Data.cardColorComparatorAsc);
        }
    }

    public static int[] Raws(string cards) =>
        cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => Card.FromString(c).rawValue).ToArray();

    public static int Raw(string card) => Card.FromString(card).rawValue;

    public AiTable Bid(int bidWinner, int winningBid)
    {
        Data.bidWinner = bidWinner;
        Data.winningBid = winningBid;
        var bidTeam = bidWinner % 2;
        Data.team0TrickGainTarget = bidTeam == 0 ? winningBid : 10 - winningBid;
        Data.team1TrickGainTarget = bidTeam == 1 ? winningBid : 10 - winningBid;
        return this;
    }

    public AiTable Trump(int trumpType)
    {
        Data.trumpType = trumpType;
        return this;
    }

    /// <summary>Marks cards as played earlier in the deal (they leave the deck, as gone cards do).</summary>
    public AiTable Gone(string cards)
    {
        foreach (var raw in Raws(cards))
        {
            Data.deck.DealCardWithRawValue(raw);
            Data.playedCard[raw] = 1;
        }
        return this;
    }

    /// <summary>Marks every card of the deal that is in no hand and not on the trick as played earlier.</summary>
    public AiTable GoneRest()
    {
        var held = Data.playerCards.SelectMany(h => h).Concat(Data.middleCards).Select(c => c.rawValue).ToHashSet();
        var inPlay = com.kelm.cardgames.quill.ai.expert.CardMask.InPlay(Data.trumpType);
        for (var raw = 1; raw <= QuillDeck.RED_JOKER; raw++)
        {
            if ((inPlay & (1UL << raw)) == 0 || held.Contains(raw) || Data.playedCard[raw] == 1) continue;
            Data.deck.DealCardWithRawValue(raw);
            Data.playedCard[raw] = 1;
        }
        return this;
    }

    public AiTable Tricks(int seat, int count)
    {
        for (var i = 0; i < count; i++) Data.AddLeadGain(seat);
        return this;
    }

    /// <summary>
    /// Plays the given cards to the current trick for the seats from <paramref name="leader"/> on, recorded as the
    /// match records a computer seat's card, with every other seat's memory told.
    /// </summary>
    public AiTable Trick(int leader, string cards)
    {
        var recorder = new Computer(new ScriptedRandomSource());
        var seat = leader;
        if (Data.trickCompleteCount == 0) Data.firstPlayingPlayer = leader;
        foreach (var raw in Raws(cards))
        {
            var card = Data.GetParticipantCardWitRawValue(raw, seat) ?? TakeFromDeck(raw);
            var leading = Data.trickCompleteCount == 0 || Data.play <= 0;
            var value = recorder.PlayedCardWithExtraLogic(Data, raw, Data.trickCompleteCount, seat);
            if (leading && CardUtil.IsJoker(value) && Data.winningBid != 9)
            {
                Data.play = 0;
                value = 0;
            }
            Data.SetPlay(value, seat);
            Data.RecordShownVoid(raw, seat);
            for (var other = 0; other < 4; other++)
                if (other != seat) Data.botDatas[other].OnPlayerPlayed(Data, raw, seat);
            Data.middleCards.Add(card);
            Data.trickCompleteCount++;
            seat = (seat + 1) % 4;
        }
        Data.nextPlayer = seat;
        return this;
    }

    /// <summary>Tells the seat's memory that <paramref name="other"/> can no longer hold <paramref name="suit"/>.</summary>
    public AiTable Void(int observer, int other, int suit)
    {
        var bot = Data.botDatas[observer];
        var flags = suit switch
        {
            CardUtil.HEART => bot.isPlayersHaveHearts,
            CardUtil.CLUB => bot.isPlayersHaveClubs,
            CardUtil.DIAMOND => bot.isPlayersHaveDiamonds,
            _ => bot.isPlayersHaveSpades,
        };
        flags[other] = false;
        return this;
    }

    /// <summary>A computer whose draws are scripted, with its turn context built for the seat to act.</summary>
    public Computer ComputerFor(int seat, params int[] draws)
    {
        var computer = new Computer(new ScriptedRandomSource(draws));
        computer.InitCommonValues(Data, seat);
        return computer;
    }

    /// <summary>The acting seat: the one after the last card put on the trick.</summary>
    public int Next => Data.nextPlayer;

    public int Serial => Data.trickCompleteCount;

    public int[] Hand(int seat) => Data.playerCards[seat].Select(c => c.rawValue).ToArray();

    private Card TakeFromDeck(int raw) =>
        Data.deck.DealCardWithRawValue(raw) ?? throw new InvalidOperationException($"card {raw} is not in the deck");
}
