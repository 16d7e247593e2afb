using System.Globalization;
using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// A phone game service that answers as a script says: signed in or not, one saved game held as bytes,
/// achievements with percentages. Every call is recorded in <see cref="Calls"/> as a short line
/// ("open Progress_Save_V2", "commit 123 bytes", "unlock ID", "steps ID 7", "score 5 BOARD"). With
/// <see cref="HoldOpens"/> the opens wait until <see cref="AnswerOpens"/>, as a slow network would.
/// </summary>
internal sealed class ScriptedGameService : IGameService
{
    private readonly Queue<Action> heldOpens = new();

    public bool SignedIn { get; set; } = true;

    public SignInStatus SignInAnswer { get; set; } = SignInStatus.Success;

    /// <summary>The saved game's content; none: an empty saved game.</summary>
    public byte[] SavedBytes { get; set; } = [];

    public SavedGameStatus OpenAnswer { get; set; } = SavedGameStatus.Success;

    public bool HoldOpens { get; set; }

    public bool UnlockSucceeds { get; set; } = true;

    public List<ServiceAchievement> Achievements { get; } = [];

    public List<string> Calls { get; } = [];

    /// <summary>The metadata updates of the commits, in order.</summary>
    public List<SavedGameUpdate> Commits { get; } = [];

    public string UserName => SignedIn ? "Thrain" : "";

    public bool IsSignedIn => SignedIn;

    public void SetDebugLogging(bool enabled) => Calls.Add("debug " + enabled);

    public void Activate() => Calls.Add("activate");

    public void SignInSilently(Action<SignInStatus> finished) => SignIn("silent sign-in", finished);

    public void SignInInteractively(Action<SignInStatus> finished) => SignIn("sign-in", finished);

    public void OpenSavedGame(string name, SavedGameDataSource source, SavedGameConflictStrategy strategy, Action<SavedGameStatus, SavedGameMetadata?> opened)
    {
        Calls.Add("open " + name + " " + source + " " + strategy);
        void Answer() => opened(OpenAnswer, OpenAnswer == SavedGameStatus.Success ? new SavedGameMetadata(name, "", TimeSpan.Zero) : null);
        if (HoldOpens)
            heldOpens.Enqueue(Answer);
        else
            Answer();
    }

    /// <summary>Answers the held opens in the order they were asked.</summary>
    public void AnswerOpens()
    {
        while (heldOpens.TryDequeue(out var answer))
            answer();
    }

    public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]> read)
    {
        Calls.Add("read");
        read(SavedGameStatus.Success, SavedBytes);
    }

    public void CommitSavedGame(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> committed)
    {
        Calls.Add("commit " + data.Length.ToString(CultureInfo.InvariantCulture) + " bytes");
        Commits.Add(update);
        SavedBytes = data;
        committed(SavedGameStatus.Success, game with { Description = update.Description, TotalTimePlayed = update.PlayedTime });
    }

    public void DeleteSavedGame(SavedGameMetadata game)
    {
        Calls.Add("delete");
        SavedBytes = [];
    }

    public void UnlockAchievement(string achievementId, Action<bool> finished)
    {
        Calls.Add("unlock " + achievementId);
        finished(UnlockSucceeds);
    }

    public void SetStepsAtLeast(string achievementId, int steps, Action<bool> finished)
    {
        Calls.Add("steps " + achievementId + " " + steps.ToString(CultureInfo.InvariantCulture));
        finished(true);
    }

    public void LoadAchievements(Action<IReadOnlyList<ServiceAchievement>> loaded)
    {
        Calls.Add("load achievements");
        loaded(Achievements);
    }

    public void ShowAchievementsUi() => Calls.Add("achievements screen");

    public void ShowLeaderboardsUi() => Calls.Add("leaderboards screen");

    public void ReportScore(long score, string boardId, Action<bool> finished)
    {
        Calls.Add("score " + score.ToString(CultureInfo.InvariantCulture) + " " + boardId);
        finished(true);
    }

    private void SignIn(string call, Action<SignInStatus> finished)
    {
        Calls.Add(call);
        if (SignInAnswer == SignInStatus.Success)
            SignedIn = true;
        finished(SignInAnswer);
    }
}
