/*
 * Finds prime table sizes: ExpandPrime doubles a size and GetPrime rounds it up, from the
 * ascending list or, beyond its end, by testing odd numbers with IsPrime.
 */
namespace Pyrrix.App.Foundation.Serialization;

/// <summary>Chooses the table sizes of a <see cref="SerializableDictionary{TKey, TValue}"/>.</summary>
public static class PrimeHelper
{
    private const int LargestTableSize = 2146435069;

    private static ReadOnlySpan<int> Primes =>
    [
        3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919, 1103, 1327,
        1597, 1931, 2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10103, 12143, 14591, 17519, 21023, 25229, 30293, 36353,
        43627, 52361, 62851, 75431, 90523, 108631, 130363, 156437, 187751, 225307, 270371, 324449, 389357, 467237, 560689,
        672827, 807403, 968897, 1162687, 1395263, 1674319, 2009191, 2411033, 2893249, 3471899, 4166287, 4999559, 5999471,
        7199369,
    ];

    public static bool IsPrime(int candidate)
    {
        if (candidate % 2 == 0)
            return candidate == 2;

        // A composite number has a divisor no larger than its root: for 91 the limit is 9, and 7
        // divides it.
        var limit = (int)Math.Sqrt(candidate);
        for (var divisor = 3; divisor <= limit; divisor += 2)
        {
            if (candidate % divisor == 0)
                return false;
        }
        return true;
    }

    public static int GetPrime(int min)
    {
        if (min < 0)
            throw new ArgumentException("min < 0");

        // The first match is the smallest because the list ascends: 8 gives 11, and 0 gives 3.
        foreach (var prime in Primes)
        {
            if (prime >= min)
                return prime;
        }
        // Setting the lowest bit starts at the first odd number not below min. The strict bound
        // ends the loop before odd can overflow.
        for (var odd = min | 1; odd < int.MaxValue; odd += 2)
        {
            if (IsPrime(odd) && (odd - 1) % 101 != 0)
                return odd;
        }
        return min;
    }

    /// <summary>
    /// The long product keeps the comparison from overflowing. A size of 11 doubles to 22 and gives
    /// 23; from 1073217535 on, doubling would reach the cap, so the cap is returned.
    /// </summary>
    public static int ExpandPrime(int oldSize) =>
        2L * oldSize >= LargestTableSize && oldSize < LargestTableSize ? LargestTableSize : GetPrime(2 * oldSize);
}
