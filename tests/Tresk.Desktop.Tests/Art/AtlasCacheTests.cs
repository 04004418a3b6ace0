/*
 * Exercises the on-disk cache of painted card atlases: a save must load back byte for byte, a file
 * that does not match must count as absent, and atlases of other art versions must be cleared
 * away. Each test works in its own randomly named temp folder, which Dispose removes, so tests
 * cannot see each other's files.
 */
using Tresk.Desktop.Art;

namespace Tresk.Desktop.Tests.Art;

public sealed class AtlasCacheTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tresk-cache-" + Guid.NewGuid().ToString("N"));

    private string File1 => Path.Combine(_dir, "sub", "cards.bin");

    private static byte[] Levels(int w, int h)
    {
        var levels = new byte[MipChain.TotalBytes(w, h)];
        // The cast wraps past 255, so index 37 gives 259 and is stored as 3; neighbouring bytes
        // differ, which makes shifted or swapped data show up.
        for (var i = 0; i < levels.Length; i++) levels[i] = (byte)(i * 7);
        return levels;
    }

    [Fact]
    public void WhatIsSaved_LoadsBack_InAFolderMadeForIt()
    {
        var levels = Levels(6, 4);
        AtlasCache.Save(File1, levels, 6, 4);
        using (var loaded = AtlasCache.TryLoad(File1, 6, 4)) Assert.Equal(levels, loaded!.Span.ToArray());
        // Exactly one file may remain, so a save must leave no temporary file beside its result.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(File1)!));
    }

    public static TheoryData<string> Spoilers => new() { "missing", "flipped byte", "cut short", "foreign", "other size", "empty" };

    [Theory]
    [MemberData(nameof(Spoilers))]
    public void ADamagedForeignOrMismatchedFile_IsIgnored_AndASaveReplacesIt(string spoiler)
    {
        var levels = Levels(6, 4);
        AtlasCache.Save(File1, levels, 6, 4);
        var bytes = File.ReadAllBytes(File1);
        switch (spoiler)
        {
            case "missing": File.Delete(File1); break;
            // One flipped bit leaves the length unchanged, so the file's size alone cannot reveal
            // it.
            case "flipped byte": bytes[^3] ^= 0x10; File.WriteAllBytes(File1, bytes); break;
            case "cut short": File.WriteAllBytes(File1, bytes[..^5]); break;
            case "foreign": bytes[0] = (byte)'P'; File.WriteAllBytes(File1, bytes); break;
            // A 4 x 6 chain has (24 + 6 + 1) * 4 = 124 bytes, just like a 6 x 4 one, so the load
            // has to compare the dimensions, not the amount of data.
            case "other size": AtlasCache.Save(File1, Levels(4, 6), 4, 6); break;
            case "empty": File.WriteAllBytes(File1, []); break;
        }

        Assert.Null(AtlasCache.TryLoad(File1, 6, 4));
        AtlasCache.Save(File1, levels, 6, 4);
        using var loaded = AtlasCache.TryLoad(File1, 6, 4);
        Assert.Equal(levels, loaded!.Span.ToArray());
    }

    [Fact]
    public void AtlasesOfEarlierCardArt_AreDeleted_TheCurrentOnesAndOtherFilesKept()
    {
        Directory.CreateDirectory(_dir);
        string[] earlier = ["cards-v1-two-colour-2068x1274.bin", "cards-v1-four-colour-1034x637.bin"];
        // The high-contrast faces are an atlas of their own, kept beside the ordinary one of the same size.
        string[] kept = [Path.GetFileName(CardAtlas.CachePath(_dir, false, 2f / 3)), Path.GetFileName(CardAtlas.CachePath(_dir, true, 1)),
            Path.GetFileName(CardAtlas.CachePath(_dir, false, 2f / 3, largeIndex: true)), "notes.txt"];
        foreach (var name in earlier.Concat(kept)) File.WriteAllText(Path.Combine(_dir, name), "x");

        CardAtlas.RemoveOtherVersions(_dir);

        Assert.Equal(kept.Order(), Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        // A folder that does not exist must be passed over without an exception.
        CardAtlas.RemoveOtherVersions(Path.Combine(_dir, "no such folder"));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
