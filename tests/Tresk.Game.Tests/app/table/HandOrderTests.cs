/*
 * Checks that the hand is sorted by the stored order option once trumps are known, and that screen
 * and match data agree on that order. The option is stored before the table is built, the rig runs
 * to the user's first card, and a card picked by its place is then played.
 */
using com.kelm.cardgames.quill;
using Tresk.Engine.Input;
using Tresk.Engine.Storage;

namespace Tresk.Game.Tests.App.Table;

public sealed class HandOrderTests
{
    /// <summary>
    /// The raw value goes through the trump swap before its suit is read, so the result depends on
    /// the trump named.
    /// </summary>
    private static int TrueSuit(int raw, int trump) => CardUtil.GetCardSuit(QuillDeck.SwappedValue(raw, trump));

    [Theory]
    [InlineData(HandOrderOption.BySuit)]
    [InlineData(HandOrderOption.TrumpsRight)]
    public void WhenTrumpIsNamed_TheHandFollowsTheChosenOrder_OnScreenAndInTheMatch(HandOrderOption option)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(HandOrder.KEY, (int)option);
        var rig = new TableRig(seed: 4, settings: settings);
        rig.RunToUsersCard();
        var data = rig.Data;
        var trump = data.trumpType;
        // With spades trump both orders agree: the deal must name another suit to show the sorting.
        Assert.NotEqual(CardUtil.SPADE, trump);

        Assert.Equal(rig.DataHandRaws(0), rig.HandRaws());
        var suits = HandOrder.Suits(option, trump);
        // Turns each card except jokers into the place of its suit in the expected order. Places
        // such as 0, 0, 1, 3 equal their sorted copy and pass; 0, 1, 0 would mean a suit split in
        // two.
        var places = rig.HandRaws().Where(r => !CardUtil.IsJoker(r)).Select(r => suits.ToList().IndexOf(TrueSuit(r, trump))).ToArray();
        Assert.Equal(places.Order(), places);
        if (option == HandOrderOption.TrumpsRight)
            Assert.All(rig.HandRaws().SkipWhile(r => TrueSuit(r, trump) != trump), r => Assert.True(CardUtil.IsJoker(r) || TrueSuit(r, trump) == trump));

        // A card chosen by its place on screen is the card the match plays.
        var index = rig.Hand.cardsInHand.FindIndex(c => c.IsPlayable());
        var raw = rig.Hand.cardsInHand[index].GetRawValue();
        rig.Key(Key.D1 + index);
        rig.Key(Key.Enter);
        rig.Host.Step(2);
        Assert.Contains(raw, data.middleCards.Select(c => c.rawValue));
    }
}
