using System.Text.RegularExpressions;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Logging;
using Tresk.Rules.Records;

namespace Tresk.Rules.Tests.Controller;

public sealed class CardLogTests
{
    private sealed class PlayedCards : IMatchObserver
    {
        public readonly List<string> Cards = [];

        public void CardPlayed(int seat, int trueValue) => Cards.Add($"{seat} {RecordCards.Text(trueValue)}");
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void EveryPlayedCard_IsLoggedAsTheCardItIs_WhateverSuitIsTrump(int seed, bool person)
    {
        var played = new PlayedCards();
        var logged = new List<string>();
        var swapped = 0;
        using (Log.BeginScope(enabled: true))
        using (Log.AddSink(line =>
        {
            var m = Regex.Match(line, @"^seat (\d) played (\S+)( \(raw \d+ with \w+ as trump\))? \(game \d+, card \d+\)$");
            if (!m.Success) return;
            logged.Add($"{m.Groups[1].Value} {m.Groups[2].Value}");
            if (m.Groups[3].Success) swapped++;
        }))
        {
            // Right bids six and names clubs; the person names clubs too.
            var table = new TableFixture(seed, (_, seat) => (seat == 1 ? 6 : 0, 1), person: person, observers: [played]).Open();
            table.RunUntilState(GameState.GS_MATCH_OVER);
        }
        // The match record's cards are the true ones; the log names the same cards, in the same order,
        // also in the games whose trump was not spades.
        Assert.True(played.Cards.Count > 36, $"only {played.Cards.Count} cards were played");
        Assert.Equal(played.Cards, logged);
        Assert.True(swapped > 0, "no game of the match had a trump other than spades");
    }
}
