/*
 * Holds a pitch curve from which At works out the frequency at a given moment. Scaling and vibrato
 * return new glides, so one glide can be shared, as the static tunes in CompanionVoice are.
 */
using System.Runtime.CompilerServices;

namespace Tools.Sounds;

/// <summary>
/// A frequency over the length of a sound: <c>440</c> holds, <c>[200, 800, 300]</c> slides through each in turn.
/// </summary>
[CollectionBuilder(typeof(Glide), nameof(Through))]
public sealed class Glide(double[] points, double vibratoRate = 0, double vibratoDepth = 0)
{
    public static implicit operator Glide(double frequency) => new([frequency]);

    public static Glide operator *(Glide glide, double factor) => glide.Scaled(factor);

    public static Glide Through(ReadOnlySpan<double> points) => new([.. points]);

    public Glide Vibrato(double rate, double depth) => new(points, rate, depth);

    public double At(double time, double length)
    {
        var frequency = points[0];
        if (points.Length > 1)
        {
            var position = time / length * (points.Length - 1);
            // When time equals length, position reaches the last point; the cap keeps points[i +
            // 1] in range.
            var i = Math.Min((int)position, points.Length - 2);
            // Equal times give equal musical intervals: halfway from 200 to 800 is 400, not 500.
            // Points must be above zero for the ratio to work.
            frequency = points[i] * Math.Pow(points[i + 1] / points[i], position - i);
        }
        return vibratoDepth == 0 ? frequency : frequency * (1 + vibratoDepth * Math.Sin(Math.Tau * vibratoRate * time));
    }

    /// <summary>
    /// A collection expression needs a type that can be iterated, and this method makes Glide one.
    /// </summary>
    public IEnumerator<double> GetEnumerator() => points.AsEnumerable().GetEnumerator();

    private Glide Scaled(double factor) => new([.. points.Select(point => point * factor)], vibratoRate, vibratoDepth);
}
