using com.kelm.cardgames.core;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// Chooses a computer seat's card. A decision runs a fixed cascade of stages, from the most specific
/// (joker play) through the strategy chain to the rule table and a last-resort card; the first stage that
/// names a card decides, and the card is recorded into the trick before the decision returns.
/// The turn context is rebuilt at the start of every decision, so one instance can serve every seat of a
/// match, but decisions must not overlap.
/// </summary>
public sealed partial class Computer
{
    private readonly IRandomSource _random;

    // The value array of the acting hand; one buffer per hand size so that a decision allocates nothing.
    private readonly int[][] _valueArrays = new int[AbstractGameData.CARDS_PER_HAND * 2 + 1][];

    public Computer(IRandomSource random) => _random = random;

    /// <summary>
    /// The card for <paramref name="seat"/> at position <paramref name="participantSerial"/> of the trick
    /// (0 = leads). The card is left in <c>cvalue</c> and recorded into <c>playedCard</c>, the seat's slot,
    /// <c>play</c> and <c>trump</c>; the result is the seat's trick value (0 for a discard), or −1 when the
    /// hand is empty.
    /// </summary>
    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
    {
        if (isPrintLog)
        {
            CustomLogger.Log("play " + gameData.play);
            CustomLogger.Log("play1 " + gameData.play1);
            CustomLogger.Log("play2 " + gameData.play2);
            CustomLogger.Log("play3 " + gameData.play3);
            CustomLogger.Log("play4 " + gameData.play4);
            CustomLogger.Log("trump " + gameData.trump);
        }

        InitCommonValues(gameData, seat);

        var result = GetPlayerCardWithPlaySerialExtraLogic(gameData, participantSerial, ValueArray(gameData, seat), seat);
        if (result >= 0) return result;

        result = GetPlayerCardWithPlaySerialExtraLogicFromPelter(gameData, participantSerial, ValueArray(gameData, seat), seat);
        if (result >= 0) return result;

        return GetPlayerCardWithPlaySerial(gameData, participantSerial, ValueArray(gameData, seat), seat);
    }

    /// <summary>Joker stage: a joker (or, over the black joker, the trump ace) when the moment calls for it.</summary>
    public int GetPlayerCardWithPlaySerialExtraLogic(AbstractGameData gameData, int playedSerial, int[] player, int seat)
    {
        var c = PlayJoker(gameData, seat, playedSerial);
        if (c <= 0) return -1;
        return Decide(gameData, c, playedSerial, seat);
    }

    /// <summary>Strategy stage: trump management and partner play; −1 when no member names a card.</summary>
    public int GetPlayerCardWithPlaySerialExtraLogicFromPelter(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        var c = RunStrategyChain(gameData, playedSerial, player, playerSeat);
        if (c <= 0) return -1;
        return Decide(gameData, c, playedSerial, playerSeat);
    }

    /// <summary>Rule-table stage: the card-specific table, then the position rules, then the last resort.</summary>
    public int GetPlayerCardWithPlaySerial(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        var r = GetComputerPlayerCardWithPlaySerial(gameData, playerSeat, playedSerial, player);
        if (r >= 0) return r;

        var c = playedSerial switch
        {
            0 => ComputeForFirstSerial(gameData, player, gameData.playedCard),
            1 or 2 => ComputeForSecondAndThirdSerial(gameData, playedSerial, player, gameData.playedCard),
            3 => ComputeForFourthSerial(gameData, player, gameData.playedCard),
            _ => -1,
        };
        if (c > 0)
        {
            r = Decide(gameData, c, playedSerial, playerSeat);
            if (r >= 0) return r;
        }

        return PlayLastResort(gameData, playedSerial, playerSeat);
    }

    /// <summary>The card-specific rule table for leading and following; records its card, or −1.</summary>
    public int GetComputerPlayerCardWithPlaySerial(AbstractGameData gameData, int playerNo, int sp, int[] player)
    {
        var c = sp == 0 ? RuleTableLead(gameData, player) : RuleTableFollow(gameData, sp, player, playerNo);
        return c > 0 ? Decide(gameData, c, sp, playerNo) : -1;
    }

    /// <summary>
    /// Records card <paramref name="play"/> for the seat: <c>cvalue</c>, <c>playedCard</c>, the seat's slot,
    /// and <c>play</c> or <c>trump</c> when the card leads, follows higher or ruffs higher. Returns the slot value.
    /// </summary>
    public int PlayedCardWithExtraLogic(AbstractGameData gameData, int play, int playedSerial, int playerSeat) =>
        TrickRule.Enter(gameData, playerSeat, play, playedSerial, byHand: false);

    /// <summary>
    /// The card of last resort: the first card of the hand, or when leading the first card that is not a
    /// joker. A card the seat may not play is passed over for the next one that it may.
    /// </summary>
    public int PlayLastResort(AbstractGameData gameData, int playedSerial, int seat)
    {
        if (isPrintLog) CustomLogger.Log("Coud not find suitable card");
        var hand = gameData.GetParticipantCardsInSeat(seat);
        if (hand.Count == 0) return -1;

        var chosen = -1;
        var leading = playedSerial == 0;
        foreach (var card in hand)
        {
            var raw = card.rawValue;
            if (leading && CardUtil.IsJoker(raw)) continue;
            if (!IsLegalCard(gameData, seat, raw)) continue;
            chosen = raw;
            break;
        }

        if (chosen < 0)
        {
            foreach (var card in hand)
            {
                if (!IsLegalCard(gameData, seat, card.rawValue)) continue;
                chosen = card.rawValue;
                break;
            }
        }

        // Only reachable when the hand holds no legal card at all, which the trick rules never allow.
        if (chosen < 0) chosen = hand[0].rawValue;
        if (chosen <= 0) return -1;
        return PlayedCardWithExtraLogic(gameData, chosen, playedSerial, seat);
    }

    /// <summary>Records a card named by a stage, unless the seat may not play it; then the stage does not decide.</summary>
    private int Decide(AbstractGameData gameData, int card, int playedSerial, int seat)
    {
        if (!IsLegalCard(gameData, seat, card))
        {
            if (isPrintLog) CustomLogger.Log("refused card " + card + " for seat " + seat);
            return -1;
        }
        return PlayedCardWithExtraLogic(gameData, card, playedSerial, seat);
    }

    /// <summary>The raw values of the seat's hand in hand order, in a buffer owned by this instance.</summary>
    private int[] ValueArray(AbstractGameData gameData, int seat)
    {
        var hand = gameData.GetParticipantCardsInSeat(seat);
        var n = Math.Min(hand.Count, _valueArrays.Length - 1);
        var array = _valueArrays[n] ??= new int[n];
        for (var i = 0; i < n; i++) array[i] = hand[i].rawValue;
        return array;
    }
}
