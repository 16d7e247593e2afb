using Grumhold.Engine;

namespace Orvik.Extensions;

/// <summary>Renews and cancels the cancellation sources of asynchronous work; the caller owns the source.</summary>
public static class TaskHelper
{
    /// <summary>Cancels and disposes the source when it is set and not yet cancelled; the caller's reference stays.</summary>
    public static void Kill(ref CancellationTokenSource? tokenSource)
    {
        if (tokenSource is null || tokenSource.IsCancellationRequested)
            return;
        tokenSource.Cancel();
        tokenSource.Dispose();
    }

    /// <summary>Kills the old source and stores a new one; returns the new source's token.</summary>
    public static CancellationToken RefreshToken(ref CancellationTokenSource? tokenSource)
    {
        Kill(ref tokenSource);
        tokenSource = new CancellationTokenSource();
        return tokenSource.Token;
    }

    /// <summary>As <see cref="RefreshToken(ref CancellationTokenSource?)"/>; cancelling the new token logs <paramref name="message"/>.</summary>
    public static CancellationToken RefreshToken(ref CancellationTokenSource? tokenSource, string message)
    {
        var token = RefreshToken(ref tokenSource);
        LogOnCancel(token, message);
        return token;
    }

    /// <summary>Kills the old source and stores a new one that is also cancelled with <paramref name="parentToken"/>.</summary>
    public static CancellationToken RefreshTokenAndLink(ref CancellationTokenSource? tokenSource, CancellationToken parentToken)
    {
        Kill(ref tokenSource);
        tokenSource = CancellationTokenSource.CreateLinkedTokenSource(parentToken);
        return tokenSource.Token;
    }

    public static CancellationToken RefreshTokenAndLink(ref CancellationTokenSource? tokenSource, CancellationToken parentToken, string message)
    {
        var token = RefreshTokenAndLink(ref tokenSource, parentToken);
        LogOnCancel(token, message);
        return token;
    }

    private static void LogOnCancel(CancellationToken token, string message) => token.Register(() => Log.Info(message));
}
