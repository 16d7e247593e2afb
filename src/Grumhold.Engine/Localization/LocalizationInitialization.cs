namespace Grumhold.Engine.Localization;

/// <summary>
/// The pending start of the text service. It completes inside a later frame's
/// <see cref="LocalizationService.Pump"/>, never inside the call that began it; routines can yield it.
/// </summary>
public sealed class LocalizationInitialization : AsyncOperation
{
    internal LocalizationInitialization()
    {
    }
}
