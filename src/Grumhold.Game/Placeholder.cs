/*
 * Declares an empty static class that holds no state or behaviour.
 */
namespace Grumhold.Game;
internal static class Placeholder { }
