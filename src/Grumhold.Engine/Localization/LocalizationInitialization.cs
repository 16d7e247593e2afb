namespace Grumhold.Engine.Localization;

/// <summary>
/// The pending start of the text service. It completes inside a later frame's
/// <see cref="LocalizationService.Pump"/>, never inside the call that began it.
/// </summary>
public sealed class LocalizationInitialization
{
    private Action<LocalizationInitialization>? completed;

    internal LocalizationInitialization()
    {
    }

    public bool IsDone { get; private set; }

    /// <summary>Raised once when the tables are ready; a handler added after that runs at once.</summary>
    public event Action<LocalizationInitialization> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    internal void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
