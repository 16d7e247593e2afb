/*
 * Copies a colour with only its alpha replaced, without clamping it.
 */
using Grumhold.Engine;

namespace Orvik.Extensions;

public static class ColorExtensions
{
    public static Color SetAlpha(this Color self, float alpha) => self with { A = alpha };
}
