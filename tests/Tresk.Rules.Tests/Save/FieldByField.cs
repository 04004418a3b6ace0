/*
 * Walks two object graphs in step and fails at the first difference, naming the path to it.
 * AssertEqual settles nulls, types and simple values directly and calls itself for list items and
 * public fields. The walk keeps no note of visited objects, so the graphs must not contain cycles.
 */
using System.Collections;
using System.Reflection;

namespace Tresk.Rules.Tests.Save;

/// <summary>
/// Compares two object graphs through their public instance fields, independently of any serialiser, so a
/// field the save forgets shows up by name. Comparators are behaviour, not data, and are skipped.
/// </summary>
internal static class FieldByField
{
    /// <summary>
    /// The path grows with each level: a list field cards gives cards[2], and a field suit of that
    /// item gives cards[2].suit.
    /// </summary>
    public static void AssertEqual(object? expected, object? actual, string path = "")
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: {expected ?? "null"} vs {actual ?? "null"}");
            return;
        }

        var type = expected.GetType();
        // Runtime types must match exactly; the fields of the expected type are then valid for
        // both objects.
        Assert.True(type == actual.GetType(), $"{path}: type {type.Name} vs {actual.GetType().Name}");

        if (type.IsPrimitive || type.IsEnum || expected is string or decimal)
        {
            Assert.True(Equals(expected, actual), $"{path}: {expected} vs {actual}");
            return;
        }

        // Arrays and List both arrive here. Counts are compared first, so the loop cannot run past
        // the shorter list.
        if (expected is IList expectedList)
        {
            var actualList = (IList)actual;
            Assert.True(expectedList.Count == actualList.Count, $"{path}: {expectedList.Count} items vs {actualList.Count}");
            for (var i = 0; i < expectedList.Count; i++) AssertEqual(expectedList[i], actualList[i], $"{path}[{i}]");
            return;
        }

        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !IsComparer(f.FieldType))
            .ToList();
        // A class that exposes only properties would otherwise pass without anything having been
        // compared.
        Assert.True(fields.Count > 0 || type.IsValueType, $"{path}: {type.Name} has no public fields to compare");
        foreach (var field in fields)
            AssertEqual(field.GetValue(expected), field.GetValue(actual), path.Length == 0 ? field.Name : $"{path}.{field.Name}");
    }

    private static bool IsComparer(Type t) =>
        t.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IComparer<>));
}
