using System.Globalization;

namespace Grumhold.ArtGen.Pixels;

/// <summary>One straight-alpha colour of the art, 8 bits per channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public bool IsClear => A == 0;

    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        byte P(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgba(P(0), P(2), P(4), s.Length >= 8 ? P(6) : (byte)255);
    }

    /// <summary>Towards white (t &gt; 0) or black (t &lt; 0) by |t|, alpha kept.</summary>
    public Rgba Shade(float t)
    {
        float target = t > 0 ? 255f : 0f;
        float k = Math.Clamp(Math.Abs(t), 0f, 1f);
        byte M(byte c) => (byte)Math.Round(c + (target - c) * k);
        return new Rgba(M(R), M(G), M(B), A);
    }

    public Rgba Mix(Rgba other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        byte M(byte a, byte b) => (byte)Math.Round(a + (b - a) * t);
        return new Rgba(M(R, other.R), M(G, other.G), M(B, other.B), M(A, other.A));
    }

    public Rgba WithAlpha(byte a) => this with { A = a };

    /// <summary>Multiplies by a tint, as a tinted renderer would.</summary>
    public Rgba Times(Rgba tint) =>
        new((byte)(R * tint.R / 255), (byte)(G * tint.G / 255), (byte)(B * tint.B / 255), (byte)(A * tint.A / 255));

    public float Luma => (0.299f * R + 0.587f * G + 0.114f * B) / 255f;
}
