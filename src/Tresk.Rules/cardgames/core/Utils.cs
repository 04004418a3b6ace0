/*
 * Formats a sequence as bracketed text in one pass; a null item leaves only its space.
 */
using System.Text;

namespace com.kelm.cardgames.core;

public static class Utils
{
    /// <summary>"[ 1, 2 ]" for {1, 2}; "[ ]" for an empty array.</summary>
    public static string ToString<T>(IEnumerable<T> array)
    {
        var sb = new StringBuilder("[");
        var first = true;
        foreach (var item in array)
        {
            // The comma precedes all items but the first, so none trails.
            if (!first) sb.Append(',');
            sb.Append(' ').Append(item);
            first = false;
        }
        return sb.Append(" ]").ToString();
    }
}
