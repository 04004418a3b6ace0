using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Text;

namespace Tresk.Desktop.Art;

/// <summary>
/// Paints one card face or the back into the current render target, with its top-left corner at
/// (0, 0). Marks in the lower half are the top-left ones turned half a turn about the card centre,
/// so every face reads the same either way up.
/// </summary>
/// With <c>largeIndex</c> (the high-contrast faces) the corner indices are a third larger and black on the paper.
internal sealed class CardPainter(CardMetrics m, FontFace small, FontFace large, bool fourColour, bool largeIndex = false)
{
    private const float LargeIndexFactor = 1.33f;

    private static readonly string[] JokerLetters = ["J", "O", "K", "E", "R"];

    public void PaintFace(CardFace face)
    {
        PaintBlank();
        var ink = CardPalette.Ink(face, fourColour);
        if (face.IsJoker) { PaintJoker(face, ink); return; }

        PaintIndex(face, largeIndex ? CardPalette.Black : ink);
        if (face.IsAce) PaintAce(face, ink);
        else if (face.IsCourt) PaintCourt(face, ink);
        else PaintPips(face, ink);
    }

    public void PaintBack()
    {
        var card = new Rectangle(0, 0, m.Width, m.Height);
        Rounded(card, m.CornerRadius, CardPalette.Edge);
        Rounded(Inset(card, m.BorderWidth), m.CornerRadius - m.BorderWidth, CardPalette.Paper);

        var field = Inset(card, 14 * m.Scale);
        Rounded(field, 8 * m.Scale, CardPalette.BackBlue);

        // A diamond lattice, clipped to the blue field by drawing it before a frame that covers the overhang.
        var step = 24 * m.Scale;
        var thick = 2.2f * m.Scale;
        Raylib.BeginScissorMode((int)field.X, (int)field.Y, (int)field.Width, (int)field.Height);
        for (var d = -m.Height; d < m.Width + m.Height; d += step)
        {
            Raylib.DrawLineEx(new Vector2(d, 0), new Vector2(d + m.Height, m.Height), thick, CardPalette.BackLine);
            Raylib.DrawLineEx(new Vector2(d, m.Height), new Vector2(d + m.Height, 0), thick, CardPalette.BackLine);
        }

        Raylib.EndScissorMode();
        RoundedLines(field, 8 * m.Scale, 3 * m.Scale, CardPalette.Gold);
        RoundedLines(Inset(field, 7 * m.Scale), 5 * m.Scale, 1.5f * m.Scale, CardPalette.Gold);

        // The emblem: the four suits round a medallion.
        var c = m.Centre;
        var r = 46 * m.Scale;
        Raylib.DrawCircleV(c, r + 4 * m.Scale, CardPalette.Gold);
        Raylib.DrawCircleV(c, r, CardPalette.BackBlue);
        var suits = new[] { SuitSymbols.Spade, SuitSymbols.Heart, SuitSymbols.Club, SuitSymbols.Diamond };
        for (var i = 0; i < 4; i++)
        {
            var angle = MathF.PI / 2 * i - MathF.PI / 2;
            var p = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (r * 0.52f);
            large.DrawInkCentred(char.ConvertFromUtf32(suits[i]), p, 30 * m.Scale, CardPalette.Paper, i * 90f);
        }
    }

    private void PaintBlank()
    {
        var card = new Rectangle(0, 0, m.Width, m.Height);
        Rounded(card, m.CornerRadius, CardPalette.Edge);
        Rounded(Inset(card, m.BorderWidth), m.CornerRadius - m.BorderWidth, CardPalette.Paper);
    }

    private void PaintIndex(CardFace face, Color ink)
    {
        var rank = face.RankLabel;
        var grow = largeIndex ? LargeIndexFactor : 1f;
        var size = m.IndexRankSize * grow;
        var spacing = rank.Length > 1 ? -3 * m.Scale : 0;
        var width = small.InkBounds(rank, size, spacing).Width;
        if (width > m.IndexRankMaxWidth * grow) size *= m.IndexRankMaxWidth * grow / width;
        var suit = char.ConvertFromUtf32(face.SuitCodepoint);
        // The larger index stands as far into the corner as the ordinary one and runs further down.
        var rankAt = new Vector2(m.IndexColumnX * grow, m.IndexRankY * grow);
        var suitAt = new Vector2(m.IndexColumnX * grow, m.IndexSuitY * grow);
        foreach (var (at, turn) in new[] { (false, 0f), (true, 180f) })
        {
            small.DrawInkCentred(rank, at ? m.HalfTurn(rankAt) : rankAt, size, ink, turn, spacing);
            large.DrawInkCentred(suit, at ? m.HalfTurn(suitAt) : suitAt, m.IndexSuitSize * grow, ink, turn);
        }
    }

    private void PaintPips(CardFace face, Color ink)
    {
        var suit = char.ConvertFromUtf32(face.SuitCodepoint);
        foreach (var pip in PipLayout.For(face.PipCount))
            large.DrawInkCentred(suit, m.PipCentre(pip), m.PipSize, ink, pip.Inverted ? 180f : 0f);
    }

    private void PaintAce(CardFace face, Color ink)
    {
        var suit = char.ConvertFromUtf32(face.SuitCodepoint);
        if (face.Suit == CardSuit.Spades)
        {
            // The ace of spades traditionally carries an ornament: a ring behind the big pip.
            Raylib.DrawRing(m.Centre, 78 * m.Scale, 84 * m.Scale, 0, 360, 72, CardPalette.Wash(ink, 0.35f));
        }

        large.DrawInkCentred(suit, m.Centre, m.AceSize, ink);
    }

    private void PaintCourt(CardFace face, Color ink)
    {
        var frame = FrameRect();
        Rounded(frame, 10 * m.Scale, CardPalette.Wash(ink, 0.13f));
        RoundedLines(frame, 10 * m.Scale, 3 * m.Scale, ink);
        RoundedLines(Inset(frame, 6 * m.Scale), 6 * m.Scale, 1.2f * m.Scale, CardPalette.Gold);

        // Each half of the panel shows the letter and the suit, the lower half turned, as on a double-ended court card.
        var letter = face.RankLabel;
        var suit = char.ConvertFromUtf32(face.SuitCodepoint);
        var letterAt = new Vector2(m.Centre.X - 14 * m.Scale, m.Centre.Y - 52 * m.Scale);
        var suitAt = new Vector2(m.Centre.X + 36 * m.Scale, m.Centre.Y - 82 * m.Scale);
        var crownAt = new Vector2(m.Centre.X - 14 * m.Scale, m.Centre.Y - 103 * m.Scale);
        foreach (var turned in new[] { false, true })
        {
            var deg = turned ? 180f : 0f;
            Vector2 P(Vector2 v) => turned ? m.HalfTurn(v) : v;
            small.DrawInkCentred(letter, P(letterAt), 76 * m.Scale, ink, deg);
            large.DrawInkCentred(suit, P(suitAt), 34 * m.Scale, ink, deg);
            PaintCrown(face.RankIndex, crownAt, turned, ink);
        }

        Raylib.DrawLineEx(new Vector2(frame.X + 14 * m.Scale, m.Centre.Y), new Vector2(frame.X + frame.Width - 14 * m.Scale, m.Centre.Y), 1.5f * m.Scale, CardPalette.Gold);
    }

    /// <summary>A small headpiece that tells the courts apart at a glance: a cap for the jack, a tiara for the queen, a crown for the king.</summary>
    private void PaintCrown(int rankIndex, Vector2 at, bool turned, Color ink)
    {
        var s = m.Scale;
        var w = 44 * s;
        var h = 16 * s;
        Vector2 P(float dx, float dy) => turned ? m.HalfTurn(at + new Vector2(dx, dy)) : at + new Vector2(dx, dy);
        switch (rankIndex)
        {
            case 9:
                Tri(P(-w / 2, h / 2), P(w / 2, h / 2), P(w / 3, -h / 2), CardPalette.Gold);
                Tri(P(-w / 2, h / 2), P(w / 3, -h / 2), P(-w / 4, -h / 3), CardPalette.Gold);
                Raylib.DrawCircleV(P(w / 3, -h / 2), 3.5f * s, ink);
                break;
            case 10:
                Tri(P(-w / 2, h / 2), P(w / 2, h / 2), P(0, -h / 2), CardPalette.Gold);
                for (var i = -2; i <= 2; i++) Raylib.DrawCircleV(P(i * w / 5, h / 2 - 1 * s), 3 * s, ink);
                Raylib.DrawCircleV(P(0, -h / 2), 4 * s, ink);
                break;
            default:
                Tri(P(-w / 2, h / 2), P(w / 2, h / 2), P(-w / 2, -h / 2), CardPalette.Gold);
                Tri(P(-w / 2, h / 2), P(w / 2, h / 2), P(w / 2, -h / 2), CardPalette.Gold);
                Tri(P(-w / 4, h / 2), P(w / 4, h / 2), P(0, -h * 0.8f), CardPalette.Gold);
                Raylib.DrawRectangleRec(Rect(P(-w / 2, h / 4), P(w / 2, h / 2)), CardPalette.Gold);
                foreach (var dx in new[] { -w / 2, 0, w / 2 })
                    Raylib.DrawCircleV(P(dx, dx == 0 ? -h * 0.8f : -h / 2), 3.5f * s, ink);
                break;
        }
    }

    private void PaintJoker(CardFace face, Color ink)
    {
        var frame = FrameRect();
        var wash = face.IsRedJoker ? CardPalette.Wash(CardPalette.Gold, 0.35f) : CardPalette.Wash(CardPalette.Black, 0.12f);
        Rounded(frame, 10 * m.Scale, wash);
        RoundedLines(frame, 10 * m.Scale, 3 * m.Scale, ink);

        // The corners spell the word down the index column, with a star below.
        foreach (var turned in new[] { false, true })
        {
            for (var i = 0; i < JokerLetters.Length; i++)
            {
                var at = new Vector2(m.IndexColumnX, (26 + i * 25) * m.Scale);
                small.DrawInkCentred(JokerLetters[i], turned ? m.HalfTurn(at) : at, 24 * m.Scale, ink, turned ? 180 : 0);
            }

            var starAt = new Vector2(m.IndexColumnX, 160 * m.Scale);
            large.DrawInkCentred(char.ConvertFromUtf32(SuitSymbols.Star), turned ? m.HalfTurn(starAt) : starAt, 26 * m.Scale, ink, turned ? 180 : 0);
        }

        // A jester's star in a sunburst: the red joker in gold and red, the black one in silver and black.
        var c = m.Centre + new Vector2(0, -14 * m.Scale);
        var rays = face.IsRedJoker ? CardPalette.Gold : new Color(150, 150, 158, 255);
        for (var i = 0; i < 16; i++)
        {
            var a0 = i * MathF.PI / 8;
            var a1 = a0 + MathF.PI / 16;
            var tip = 62 * m.Scale;
            Tri(c, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * tip, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * tip, rays);
        }

        large.DrawInkCentred(char.ConvertFromUtf32(SuitSymbols.Star), c, 110 * m.Scale, ink);
        small.DrawInkCentred("JOKER", new Vector2(m.Centre.X, m.FrameBottom - 34 * m.Scale), 30 * m.Scale, ink, 0, 1 * m.Scale);
    }

    /// <summary>Raylib fills triangles of one winding only; this orders the corners whichever way they arrive.</summary>
    private static void Tri(Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, col);
        else Raylib.DrawTriangle(a, b, c, col);
    }

    private Rectangle FrameRect() => new(m.FrameLeft, m.FrameTop, m.FrameRight - m.FrameLeft, m.FrameBottom - m.FrameTop);

    private static Rectangle Rect(Vector2 a, Vector2 b) =>
        new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    private static float Roundness(Rectangle r, float radius) => Math.Clamp(2 * radius / Math.Min(r.Width, r.Height), 0, 1);

    private static void Rounded(Rectangle r, float radius, Color c) =>
        Raylib.DrawRectangleRounded(r, Roundness(r, radius), 16, c);

    private static void RoundedLines(Rectangle r, float radius, float thick, Color c) =>
        Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, radius), 16, thick, c);
}
