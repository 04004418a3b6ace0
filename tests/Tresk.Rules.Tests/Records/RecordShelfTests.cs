/*
 * Checks that listing records reports a file it cannot decode as damaged, with a reason, and
 * leaves it alone on disk. A real FileStore over a temporary folder is used, since the file's name
 * and bytes are compared afterwards.
 */
using Tresk.Engine.Storage;
using Tresk.Rules.Records;

namespace Tresk.Rules.Tests.Records;

public sealed class RecordShelfTests
{
    [Fact]
    public void UnreadableFileOnDisk_IsListedWithItsReason_AndNotMovedAside()
    {
        var dir = Directory.CreateTempSubdirectory("tresk-records-").FullName;
        try
        {
            const string name = "match-20270101-120000.txt";
            // 0xFF and 0xFE never occur in valid UTF-8.
            byte[] bytes = [0x74, 0xFF, 0xFE, 0x0A];
            File.WriteAllBytes(Path.Combine(dir, name), bytes);
            var summary = Assert.Single(RecordShelf.List(new FileStore(dir)));
            Assert.Equal(RecordResult.Damaged, summary.Result);
            Assert.StartsWith("cannot be read: ", summary.Problem);
            // Comparing the whole folder catches both a rename and an extra copy.
            Assert.Equal([name], Directory.GetFiles(dir).Select(Path.GetFileName));
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(dir, name)));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
