/*
 * Collects a sequence into a hash set; a null comparer means default equality.
 */
namespace Orvik.Extensions;

public static class IEnumerableExtensions
{
    public static HashSet<T> ToHashSet<T>(this IEnumerable<T> source, IEqualityComparer<T>? comparer) => new(source, comparer);
}
