using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Ai.Expert;

public sealed class ExpertPlayerTests
{
    private static ExpertCardChoice Choice(int seed, int samples = 16) =>
        new(ExpertBudget.FixedSamples(samples), new SeededRandomSource(seed), new TrickSolver());

    /// <summary>
    /// Mid-deal positions: the choice made while the other three hands are dealt afresh (same sizes) once sampling
    /// has begun, and again with them dealt afresh before the call, is the choice made on the real hands.
    /// </summary>
    [Fact]
    public void TheExpert_NeverReadsAHiddenHand()
    {
        for (var seed = 1; seed <= 60; seed++)
        {
            var data = MidDeal.Build(seed, tricksBefore: 2 + seed % 5, cardsInTrick: seed % 4);
            var seat = data.nextPlayer;
            var honest = Choice(seed).Choose(data, seat);

            var during = Choice(seed);
            during.SamplingStarted = () => Scramble(data, seat, seed);
            Assert.Equal(honest, during.Choose(data, seat));

            Scramble(data, seat, seed + 1000);
            Assert.Equal(honest, Choice(seed).Choose(data, seat));
        }
    }

    [Theory]
    // Seat 0 leads with two tricks left and needs both. The 9 of trumps is the only trump out: leading the ace
    // of hearts first lets whoever holds it ruff, so the ten of trumps goes first and draws it.
    [InlineData("Ts Ah", "9s 7c", "8c 8d", "9c 9d", "", 0, 3, 4, "Ts")]
    // Seat 0 defends a bid of 6 and needs one of the last two tricks; every trump and joker is gone. Both
    // opponents have shown they hold no hearts, so the ace of hearts is the partner's: the king of hearts cannot
    // lose, while the ace of clubs may sit over the king of clubs.
    [InlineData("Kh Kc", "Ac 7d", "Ah 8d", "9d Td", "1h 3h", 1, 3, 4, "Kh")]
    // The same with the suits' roles exchanged: the shown club voids place the ace of clubs with the partner.
    [InlineData("Kh Kc", "Ah 7d", "Ac 8d", "9d Td", "1c 3c", 1, 3, 4, "Kc")]
    public void ForcedByCounting_TheExpertFindsTheCard(string seat0, string seat1, string seat2, string seat3, string voids,
        int bidWinner, int team0Tricks, int team1Tricks, string expected)
    {
        var table = new AiTable(seat0, seat1, seat2, seat3).Bid(bidWinner, bidWinner == 0 ? 5 : 6)
            .Tricks(0, team0Tricks).Tricks(1, team1Tricks).GoneRest().Trick(0, "");
        foreach (var v in voids.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            table.Data.shownVoidSuits[v[0] - '0'] |= 1 << Card.FromString("2" + v[1]).type;

        Assert.Equal(AiTable.Raw(expected), Choice(3).Choose(table.Data, 0));
    }

    [Theory]
    // Squeezed in the last two tricks: seat 1 leads the ace of trumps (the last trump) and seat 0, holding the
    // kings of hearts and clubs, must let one go; seat 1 then leads the last trick and seat 0's team needs it.
    // Seat 1 has shown it holds no clubs, so its last card cannot be a club: keep the king of hearts. (Without
    // the shown void the expert lets the king of hearts go here.)
    [InlineData("Kh Kc", "As Qh", "7d 9d", "8d Tc", "1c", "Kc")]
    // The same with the suits' roles exchanged: seat 1 holds no hearts, keep the king of clubs.
    [InlineData("Kh Kc", "As Qc", "7d 9d", "8d Th", "1h", "Kh")]
    public void SqueezedInTheLastTwoTricks_TheExpertKeepsTheGuardThatCounts(string seat0, string seat1, string seat2, string seat3,
        string voids, string expected)
    {
        var table = new AiTable(seat0, seat1, seat2, seat3).Bid(1, 5).Tricks(0, 4).Tricks(1, 3).GoneRest();
        foreach (var v in voids.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            table.Data.shownVoidSuits[v[0] - '0'] |= 1 << Card.FromString("2" + v[1]).type;
        table.Trick(1, "As 7d 8d");

        Assert.Equal(AiTable.Raw(expected), Choice(4).Choose(table.Data, 0));
    }

    /// <summary>
    /// The hint for the user's seat is the expert's choice for that seat in the same position, early (the cascade)
    /// and late (the sampled search) in a deal, and asking leaves the match exactly as it was.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    [InlineData(13, 3)]
    [InlineData(14, 5)]
    public async Task TheHint_IsTheExpertsChoiceForTheUsersSeat(int seed, int tricksBefore)
    {
        var data = MidDeal.Build(seed, tricksBefore, cardsInTrick: seed % 4);
        while (data.nextPlayer != 0)
        {
            MidDeal.PlayOne(data, new RandomLegalComputerPlayer(new SeededRandomSource(seed)), data.trickCompleteCount, data.nextPlayer);
            data.trickCompleteCount++;
            data.nextPlayer = (data.nextPlayer + 1) % 4;
        }
        var budget = ExpertBudget.FixedSamples(12) with { ManualSeat = 0 };
        var before = Tresk.Engine.Storage.RecordSerializer.Serialize(data, RulesJson.Default.GameDataOffline);

        var hint = await new ExpertHint(new SeededRandomSource(seed), budget).CardFor(data, 0);
        var expert = new ExpertComputerPlayer(new SeededRandomSource(seed), budget).ChooseCard(data.Snapshot(), 0);

        Assert.Equal(expert, hint);
        Assert.Contains(data.playerCards[0], c => c.rawValue == hint && Computer.IsLegalCard(data, 0, hint));
        Assert.Equal(before, Tresk.Engine.Storage.RecordSerializer.Serialize(data, RulesJson.Default.GameDataOffline));
    }

    /// <summary>Gives the cards of every seat but <paramref name="keep"/> out again at random, each hand keeping its size.</summary>
    private static void Scramble(GameDataOffline data, int keep, int seed)
    {
        var random = new Random(seed);
        var others = Enumerable.Range(0, 4).Where(s => s != keep).ToArray();
        var pool = others.SelectMany(s => data.playerCards[s]).OrderBy(_ => random.Next()).ToList();
        var sizes = others.Select(s => data.playerCards[s].Count).ToArray();
        var next = 0;
        for (var i = 0; i < others.Length; i++)
        {
            data.playerCards[others[i]].Clear();
            data.playerCards[others[i]].AddRange(pool.Skip(next).Take(sizes[i]));
            next += sizes[i];
        }
    }
}
