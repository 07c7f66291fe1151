using System.Globalization;

namespace Core.Numbers;

/// <summary>
/// A number of the form mantissa × 10^exponent for amounts that outgrow a double.
/// Values a double can hold are kept as that double (exponent 0), so everyday amounts stay exact and
/// their arithmetic is plain double arithmetic; only values beyond the double range are held as a
/// mantissa in [1, 10) and a decimal exponent.
/// </summary>
public readonly struct BigDouble : IComparable<BigDouble>, IEquatable<BigDouble>
{
    private const double MinNormal = 2.2250738585072014E-308;

    // Decimal exponents a double can reach; beyond them a value stays in mantissa/exponent form.
    private const int DoubleExponentLimit = 308;

    // Smallest decimal exponent of a subnormal double.
    private const int SubnormalExponentLimit = 324;

    // Exponent gap beyond which the smaller addend no longer reaches the larger one's mantissa.
    private const int MaxExponentGap = 20;

    // Room for the shortest round-trip text of any double.
    private const int MantissaTextLength = 32;

    private static readonly double[] PowersOfTen = CreatePowersOfTen();

    // Either the value itself (exponent 0: zero, a normal double, NaN or an infinity)
    // or a mantissa in [1, 10) with an exponent outside the double range.
    private readonly double _value;
    private readonly long _exponent;

    /// <summary>Creates mantissa × 10^exponent, normalised.</summary>
    public BigDouble(double mantissa, long exponent)
    {
        if (!double.IsFinite(mantissa) || (exponent == 0 && IsDoubleRange(mantissa)))
        {
            _value = mantissa;
            _exponent = 0;
            return;
        }

        this = Normalise(mantissa, exponent);
    }

    // Stores the fields as given; callers guarantee the canonical form.
    private BigDouble(double value, long exponent, bool raw)
    {
        _value = value;
        _exponent = exponent;
    }

    public static BigDouble Zero => default;

    public static BigDouble One => new(1.0, 0, raw: true);

    public static BigDouble NaN => new(double.NaN, 0, raw: true);

    public static BigDouble PositiveInfinity => new(double.PositiveInfinity, 0, raw: true);

    public static BigDouble NegativeInfinity => new(double.NegativeInfinity, 0, raw: true);

    /// <summary>The normalised mantissa: 1 ≤ |mantissa| &lt; 10, 0 for zero, NaN or an infinity as they are.</summary>
    public double mantissa
    {
        get
        {
            Split(out double m, out _);
            return m;
        }
    }

    /// <summary>The decimal exponent of the normalised form; 0 for zero, NaN and the infinities.</summary>
    public long exponent
    {
        get
        {
            Split(out _, out long e);
            return e;
        }
    }

    public static bool IsInfinity(BigDouble value) => double.IsInfinity(value._value);

    public static bool IsNaN(BigDouble value) => double.IsNaN(value._value);

    public static implicit operator BigDouble(int value) => new(value, 0, raw: true);

    public static implicit operator BigDouble(long value) => new(value, 0, raw: true);

    public static implicit operator BigDouble(float value) => new(value, 0, raw: true);

    public static implicit operator BigDouble(double value) => new(value, 0);

    public double ToDouble()
    {
        if (_exponent == 0)
        {
            return _value;
        }

        if (_exponent > 0)
        {
            return Math.CopySign(double.PositiveInfinity, _value);
        }

        // Just below the normal range a double still holds the value as a subnormal.
        return _exponent >= -SubnormalExponentLimit
            ? _value / PowersOfTen[(int)(-_exponent - 300)] / 1e300
            : Math.CopySign(0.0, _value);
    }

    public float ToFloat() => (float)ToDouble();

    public static BigDouble operator -(BigDouble value) => new(-value._value, value._exponent, raw: true);

    public static BigDouble operator +(BigDouble a, BigDouble b)
    {
        if ((a._exponent | b._exponent) == 0)
        {
            double sum = a._value + b._value;
            if (IsDoubleRange(sum))
            {
                return new BigDouble(sum, 0, raw: true);
            }
        }

        return AddSlow(a, b);
    }

    public static BigDouble operator -(BigDouble a, BigDouble b)
    {
        if ((a._exponent | b._exponent) == 0)
        {
            double difference = a._value - b._value;
            if (IsDoubleRange(difference))
            {
                return new BigDouble(difference, 0, raw: true);
            }
        }

        return AddSlow(a, -b);
    }

    public static BigDouble operator *(BigDouble a, BigDouble b)
    {
        if ((a._exponent | b._exponent) == 0)
        {
            double product = a._value * b._value;
            if (IsNormal(product))
            {
                return new BigDouble(product, 0, raw: true);
            }
        }

        return MultiplySlow(a, b);
    }

    public static BigDouble operator /(BigDouble a, BigDouble b)
    {
        if ((a._exponent | b._exponent) == 0)
        {
            double quotient = a._value / b._value;
            if (IsNormal(quotient))
            {
                return new BigDouble(quotient, 0, raw: true);
            }
        }

        return DivideSlow(a, b);
    }

    public static bool operator ==(BigDouble a, BigDouble b) => a._value == b._value && a._exponent == b._exponent;

    public static bool operator !=(BigDouble a, BigDouble b) => !(a == b);

    public static bool operator <(BigDouble a, BigDouble b)
    {
        if ((a._exponent | b._exponent) == 0)
        {
            return a._value < b._value;
        }

        return !IsUnordered(a, b) && CompareOrdered(a, b) < 0;
    }

    public static bool operator >(BigDouble a, BigDouble b) => b < a;

    public static bool operator <=(BigDouble a, BigDouble b)
    {
        if ((a._exponent | b._exponent) == 0)
        {
            return a._value <= b._value;
        }

        return !IsUnordered(a, b) && CompareOrdered(a, b) <= 0;
    }

    public static bool operator >=(BigDouble a, BigDouble b) => b <= a;

    public static BigDouble Max(BigDouble a, BigDouble b)
    {
        if (IsNaN(a) || IsNaN(b))
        {
            return NaN;
        }

        return a >= b ? a : b;
    }

    public static BigDouble Min(BigDouble a, BigDouble b)
    {
        if (IsNaN(a) || IsNaN(b))
        {
            return NaN;
        }

        return a <= b ? a : b;
    }

    public static BigDouble Abs(BigDouble value) => new(Math.Abs(value._value), value._exponent, raw: true);

    public static BigDouble Floor(BigDouble value)
    {
        if (value._exponent == 0)
        {
            return new BigDouble(Math.Floor(value._value), 0, raw: true);
        }

        // Beyond the double range a large value has no fraction left; a tiny one floors to 0 or -1.
        if (value._exponent > 0)
        {
            return value;
        }

        return value._value > 0 ? Zero : new BigDouble(-1.0, 0, raw: true);
    }

    public static BigDouble Pow(BigDouble value, double power)
    {
        if (value._exponent == 0)
        {
            double result = Math.Pow(value._value, power);
            if (IsNormal(result) || double.IsNaN(result) || value._value == 0
                || !double.IsFinite(value._value) || !double.IsFinite(power))
            {
                return new BigDouble(result, 0, raw: true);
            }
        }

        // Out of double range: work on the decimal logarithm.
        Parts(value, out double m, out long e);
        bool integerPower = Math.Floor(power) == power;
        if (m < 0 && !integerPower)
        {
            return NaN;
        }

        double logarithm = power * (Math.Log10(Math.Abs(m)) + e);
        bool negative = m < 0 && Math.IEEERemainder(power, 2.0) != 0;
        if (logarithm >= long.MaxValue)
        {
            return negative ? NegativeInfinity : PositiveInfinity;
        }

        if (logarithm <= -long.MaxValue)
        {
            return Zero;
        }

        double whole = Math.Floor(logarithm);
        double mantissa = Math.Pow(10.0, logarithm - whole);
        return new BigDouble(negative ? -mantissa : mantissa, (long)whole);
    }

    public int CompareTo(BigDouble other)
    {
        if ((_exponent | other._exponent) == 0)
        {
            return _value.CompareTo(other._value);
        }

        // NaN sorts first, as it does for double.
        if (IsNaN(this))
        {
            return -1;
        }

        return IsNaN(other) ? 1 : CompareOrdered(this, other);
    }

    public bool Equals(BigDouble other) => _value.Equals(other._value) && _exponent == other._exponent;

    public override bool Equals(object? obj) => obj is BigDouble other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_value, _exponent);

    public override string ToString()
    {
        if (double.IsNaN(_value))
        {
            return "NaN";
        }

        if (double.IsInfinity(_value) || _exponent == long.MaxValue)
        {
            return _value > 0 ? "Infinity" : "-Infinity";
        }

        if (_value == 0 || _exponent <= -long.MaxValue)
        {
            return "0";
        }

        if (_exponent == 0 && Math.Abs(_value) >= 1e-6 && Math.Abs(_value) < 1e21)
        {
            return _value.ToString("G", CultureInfo.InvariantCulture);
        }

        // A double's own shortest digits, so that reading the text gives back the very same double.
        Span<char> text = stackalloc char[MantissaTextLength + 24];
        long e = _exponent;
        int length;
        if (_exponent == 0)
        {
            length = WriteMantissa(_value, text, out e);
        }
        else
        {
            _value.TryFormat(text, out length, "G", CultureInfo.InvariantCulture);
        }

        text[length++] = 'E';
        if (e >= 0)
        {
            text[length++] = '+';
        }

        e.TryFormat(text[length..], out int written, default, CultureInfo.InvariantCulture);
        return new string(text[..(length + written)]);
    }

    public static BigDouble Parse(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!TryParseText(value, out BigDouble parsed))
        {
            throw new FormatException($"'{value}' is not a number.");
        }

        return parsed;
    }

    /// <summary>Reads the text form; on failure <paramref name="parsed"/> is NaN.</summary>
    public static bool TryParse(string? value, out BigDouble parsed)
    {
        if (value is not null && TryParseText(value, out parsed))
        {
            return true;
        }

        parsed = NaN;
        return false;
    }

    /// <summary>The normalised mantissa and exponent in one go.</summary>
    internal void Split(out double mantissa, out long exponent)
    {
        if (_exponent != 0 || _value == 0 || !double.IsFinite(_value))
        {
            mantissa = _value;
            exponent = _exponent;
            return;
        }

        SplitExact(_value, out mantissa, out exponent);
    }

    private static bool TryParseText(ReadOnlySpan<char> text, out BigDouble parsed)
    {
        int split = text.IndexOf('e');
        if (split < 0)
        {
            split = text.IndexOf('E');
        }

        if (split >= 0)
        {
            return TryParseScientific(text[..split], text[(split + 1)..].Trim('+'), out parsed);
        }

        if (text.IsEmpty)
        {
            parsed = Zero;
            return true;
        }

        if (text.SequenceEqual("NaN"))
        {
            parsed = NaN;
            return true;
        }

        if (double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out double number)
            && !double.IsNaN(number))
        {
            parsed = number;
            return true;
        }

        parsed = default;
        return false;
    }

    private static bool TryParseScientific(ReadOnlySpan<char> mantissaText, ReadOnlySpan<char> exponentText,
        out BigDouble parsed)
    {
        parsed = default;
        double mantissa = 0;
        if (!mantissaText.IsEmpty
            && !double.TryParse(mantissaText, NumberStyles.Float | NumberStyles.AllowThousands,
                CultureInfo.InvariantCulture, out mantissa))
        {
            return false;
        }

        if (!long.TryParse(exponentText, NumberStyles.Integer, CultureInfo.InvariantCulture, out long exponent)
            || double.IsNaN(mantissa))
        {
            return false;
        }

        if (mantissa == 0)
        {
            return true;
        }

        // Within double range, read the text as one double: mantissa × 10^exponent in floating point
        // would be off by an ulp (1.13 × 100 is not 113).
        if (exponent is >= -2 * DoubleExponentLimit and <= 2 * DoubleExponentLimit && mantissaText.Length <= 64)
        {
            Span<char> joined = stackalloc char[mantissaText.Length + 21];
            mantissaText.CopyTo(joined);
            joined[mantissaText.Length] = 'E';
            exponent.TryFormat(joined[(mantissaText.Length + 1)..], out int written, default,
                CultureInfo.InvariantCulture);
            if (double.TryParse(joined[..(mantissaText.Length + 1 + written)],
                    NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture,
                    out double whole)
                && IsNormal(whole))
            {
                parsed = new BigDouble(whole, 0, raw: true);
                return true;
            }
        }

        parsed = new BigDouble(mantissa, exponent);
        return true;
    }

    private static BigDouble Normalise(double mantissa, long exponent)
    {
        if (mantissa == 0)
        {
            return Zero;
        }

        SplitFast(mantissa, out double m, out long shift);
        long e = SaturatingAdd(exponent, shift);
        if (e >= long.MaxValue)
        {
            return m > 0 ? PositiveInfinity : NegativeInfinity;
        }

        if (e <= -long.MaxValue)
        {
            return Zero;
        }

        if (e is >= -DoubleExponentLimit and <= DoubleExponentLimit)
        {
            double value = e >= 0 ? m * PowersOfTen[(int)e] : m / PowersOfTen[(int)-e];
            if (IsNormal(value))
            {
                return new BigDouble(value, 0, raw: true);
            }
        }

        return new BigDouble(m, e, raw: true);
    }

    private static BigDouble AddSlow(BigDouble a, BigDouble b)
    {
        bool aFinite = double.IsFinite(a._value);
        bool bFinite = double.IsFinite(b._value);
        if (!aFinite || !bFinite)
        {
            if (!aFinite && !bFinite)
            {
                return new BigDouble(a._value + b._value, 0, raw: true);
            }

            return aFinite ? b : a;
        }

        if (a._value == 0)
        {
            return b;
        }

        if (b._value == 0)
        {
            return a;
        }

        Parts(a, out double ma, out long ea);
        Parts(b, out double mb, out long eb);
        if (ea < eb)
        {
            (a, ma, ea, b, mb, eb) = (b, mb, eb, a, ma, ea);
        }

        // Unsigned, so that the gap between two extreme exponents cannot overflow.
        ulong gap = (ulong)ea - (ulong)eb;
        if (gap > MaxExponentGap)
        {
            return a;
        }

        return FromParts(ma + (mb / PowersOfTen[(int)gap]), ea);
    }

    private static BigDouble MultiplySlow(BigDouble a, BigDouble b)
    {
        if (IsSpecialOrZero(a) || IsSpecialOrZero(b))
        {
            return new BigDouble(StandIn(a) * StandIn(b), 0, raw: true);
        }

        Parts(a, out double ma, out long ea);
        Parts(b, out double mb, out long eb);
        return FromParts(ma * mb, SaturatingAdd(ea, eb));
    }

    private static BigDouble DivideSlow(BigDouble a, BigDouble b)
    {
        if (IsSpecialOrZero(a) || IsSpecialOrZero(b))
        {
            return new BigDouble(StandIn(a) / StandIn(b), 0, raw: true);
        }

        Parts(a, out double ma, out long ea);
        Parts(b, out double mb, out long eb);
        // Stored exponents stay inside ±long.MaxValue, so negating one cannot overflow.
        return FromParts(ma / mb, SaturatingAdd(ea, -eb));
    }

    /// <summary>
    /// mantissa × 10^exponent, as the constructor makes it. The mantissa of a sum, product or quotient of two
    /// normalised mantissas lies within one step of ten of [1, 10): that step is taken here, exactly as the full
    /// normalisation would take it, without its logarithm. Anything else (cancellation, a result back in the double
    /// range, the exponent's limits) takes the full way.
    /// </summary>
    private static BigDouble FromParts(double mantissa, long exponent)
    {
        double magnitude = Math.Abs(mantissa);
        double m;
        long shift;
        if (magnitude is >= 1.0 and < 10.0)
        {
            (m, shift) = (mantissa, 0);
        }
        else if (magnitude is >= 10.0 and < 99.0)
        {
            (m, shift) = (mantissa / PowersOfTen[1], 1);
        }
        else if (magnitude is >= 0.11 and < 1.0)
        {
            (m, shift) = (mantissa * PowersOfTen[1], -1);
        }
        else
        {
            return new BigDouble(mantissa, exponent);
        }

        long e = exponent + shift;
        bool outOfDoubleRange = exponent is > DoubleExponentLimit + 1 and < long.MaxValue - 1 or < -DoubleExponentLimit - 1 and > -long.MaxValue + 1;
        if (!outOfDoubleRange || Math.Abs(m) is < 1.0 or >= 10.0)
        {
            return new BigDouble(mantissa, exponent);
        }

        return new BigDouble(m, e, raw: true);
    }

    private static bool IsUnordered(BigDouble a, BigDouble b) => double.IsNaN(a._value) || double.IsNaN(b._value);

    private static bool IsSpecialOrZero(BigDouble value) => value._exponent == 0 && !IsNormal(value._value);

    // Against NaN, an infinity or zero, only the sign of an out-of-range value matters.
    private static double StandIn(BigDouble value) =>
        value._exponent == 0 ? value._value : Math.CopySign(1.0, value._value);

    /// <summary>Compares two values neither of which is NaN.</summary>
    private static int CompareOrdered(BigDouble a, BigDouble b)
    {
        int sign = Math.Sign(a._value);
        int otherSign = Math.Sign(b._value);
        if (sign != otherSign)
        {
            return sign.CompareTo(otherSign);
        }

        if (sign == 0)
        {
            return 0;
        }

        bool infinite = double.IsInfinity(a._value);
        bool otherInfinite = double.IsInfinity(b._value);
        if (infinite || otherInfinite)
        {
            return infinite == otherInfinite ? 0 : infinite ? sign : -sign;
        }

        Parts(a, out double ma, out long ea);
        Parts(b, out double mb, out long eb);
        int magnitude = ea != eb ? ea.CompareTo(eb) : Math.Abs(ma).CompareTo(Math.Abs(mb));
        return sign > 0 ? magnitude : -magnitude;
    }

    /// <summary>Mantissa and exponent of a finite non-zero value, quickly (for arithmetic).</summary>
    private static void Parts(BigDouble value, out double mantissa, out long exponent)
    {
        if (value._exponent != 0)
        {
            mantissa = value._value;
            exponent = value._exponent;
            return;
        }

        SplitFast(value._value, out mantissa, out exponent);
    }

    private static void SplitFast(double value, out double mantissa, out long exponent)
    {
        double magnitude = Math.Abs(value);
        if (magnitude is >= 1.0 and < 10.0)
        {
            mantissa = value;
            exponent = 0;
            return;
        }

        long shift = 0;
        if (magnitude < 1e-290)
        {
            // Lift subnormals so that the power-of-ten table reaches them.
            value *= 1e300;
            magnitude *= 1e300;
            shift = -300;
        }

        int k = (int)Math.Floor(Math.Log10(magnitude));
        double m = k >= 0 ? value / PowersOfTen[k] : value * PowersOfTen[-k];
        if (Math.Abs(m) >= 10.0)
        {
            m /= 10.0;
            k++;
        }
        else if (Math.Abs(m) < 1.0)
        {
            m *= 10.0;
            k--;
        }

        mantissa = m;
        exponent = k + shift;
    }

    /// <summary>
    /// Mantissa and exponent taken from the shortest round-trip digits of the double, so that
    /// 1.5e25 has the mantissa 1.5 rather than a neighbour of it.
    /// </summary>
    private static void SplitExact(double value, out double mantissa, out long exponent)
    {
        Span<char> text = stackalloc char[MantissaTextLength];
        int length = WriteMantissa(value, text, out exponent);
        mantissa = double.Parse(text[..length], NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Writes the shortest round-trip digits of a finite non-zero double as a mantissa "-d.ddd",
    /// returning its length; <paramref name="exponent"/> is the matching decimal exponent.
    /// </summary>
    private static int WriteMantissa(double value, Span<char> mantissa, out long exponent)
    {
        Span<char> text = stackalloc char[MantissaTextLength];
        value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);

        Span<char> digits = stackalloc char[MantissaTextLength];
        int count = 0;
        int integerDigits = -1;
        int scientific = 0;
        for (int i = 0; i < length; i++)
        {
            char c = text[i];
            if (c == '.')
            {
                integerDigits = count;
            }
            else if (c == 'E')
            {
                scientific = int.Parse(text[(i + 1)..length], NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture);
                break;
            }
            else if (c != '-')
            {
                digits[count++] = c;
            }
        }

        if (integerDigits < 0)
        {
            integerDigits = count;
        }

        int first = 0;
        while (digits[first] == '0')
        {
            first++;
        }

        while (digits[count - 1] == '0')
        {
            count--;
        }

        exponent = integerDigits - 1 - first + scientific;

        int n = 0;
        if (value < 0)
        {
            mantissa[n++] = '-';
        }

        mantissa[n++] = digits[first];
        if (count - first > 1)
        {
            mantissa[n++] = '.';
            digits[(first + 1)..count].CopyTo(mantissa[n..]);
            n += count - first - 1;
        }

        return n;
    }

    private static long SaturatingAdd(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow only when both have the same sign and the sum's sign differs.
        if (((a ^ sum) & (b ^ sum)) < 0)
        {
            return a > 0 ? long.MaxValue : long.MinValue;
        }

        return sum;
    }

    private static bool IsDoubleRange(double value)
    {
        double magnitude = Math.Abs(value);
        return magnitude >= MinNormal ? magnitude <= double.MaxValue : magnitude == 0;
    }

    private static bool IsNormal(double value)
    {
        double magnitude = Math.Abs(value);
        return magnitude >= MinNormal && magnitude <= double.MaxValue;
    }

    private static double[] CreatePowersOfTen()
    {
        var powers = new double[DoubleExponentLimit + 1];
        for (int i = 0; i < powers.Length; i++)
        {
            // Parsed rather than multiplied so that each entry is the correctly rounded power.
            powers[i] = double.Parse(string.Create(CultureInfo.InvariantCulture, $"1E{i}"),
                CultureInfo.InvariantCulture);
        }

        return powers;
    }
}
