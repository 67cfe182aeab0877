/*
 * Keeps a fraction as a whole count of 1/65536 steps, so arithmetic and ordering are integer
 * operations on that count.
 */
using System.Globalization;

namespace Pyrrix.Lockstep;

/// <summary>A Q48.16 fixed-point number: the only kind of fraction that every device computes alike.</summary>
public readonly record struct Fixed(long Raw) : IComparable<Fixed>
{
    private const long RawOne = 1 << 16;

    public static Fixed Zero => default;

    /// <summary>
    /// RawOne is a long, so the product is 64-bit and no int can overflow it.
    /// </summary>
    public static Fixed FromInt(int value) => new(value * RawOne);

    public static Fixed operator +(Fixed left, Fixed right) => new(left.Raw + right.Raw);

    public static Fixed operator -(Fixed left, Fixed right) => new(left.Raw - right.Raw);

    /// <summary>
    /// Truncates toward zero: 1 / 60 gives raw 65536 / 60 = 1092, so sixty such steps sum to 65520,
    /// just under one. A zero divisor throws.
    /// </summary>
    public static Fixed operator /(Fixed left, int right) => new(left.Raw / right);

    public static bool operator <(Fixed left, Fixed right) => left.Raw < right.Raw;

    public static bool operator >(Fixed left, Fixed right) => left.Raw > right.Raw;

    public static bool operator <=(Fixed left, Fixed right) => left.Raw <= right.Raw;

    public static bool operator >=(Fixed left, Fixed right) => left.Raw >= right.Raw;

    public int CompareTo(Fixed other) => Raw.CompareTo(other.Raw);

    /// <summary>
    /// Rounds to five decimals, so neighbouring values can print alike; compare Raw instead.
    /// </summary>
    public override string ToString() => ((decimal)Raw / RawOne).ToString("0.#####", CultureInfo.InvariantCulture);
}
