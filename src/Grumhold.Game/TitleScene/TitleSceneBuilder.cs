using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.TitleScene;

/// <summary>Build index 1: the title screen.</summary>
public static class TitleSceneBuilder
{
    public const string GameTitle = "Grumhold";

    public static void Build(Scene scene)
    {
        var title = new GameObject("Title");
        title.Transform.Position = new Vector3(ScreenText.ReferenceWidth / 2f, ScreenText.ReferenceHeight * 0.4f, 0f);
        var text = title.AddComponent<ScreenText>();
        text.Text = GameTitle;
        text.FontSize = 160f;
        text.Color = new Color(0.98f, 0.87f, 0.55f);

        var subtitle = new GameObject("Subtitle");
        subtitle.Transform.Position = new Vector3(ScreenText.ReferenceWidth / 2f, ScreenText.ReferenceHeight * 0.58f, 0f);
        var line = subtitle.AddComponent<ScreenText>();
        line.Text = "A dwarf clan stands against the orc hordes";
        line.FontSize = 44f;
        line.Color = new Color(0.85f, 0.85f, 0.9f);

        new GameObject("TitleSound").AddComponent<TitleSceneSound>();
    }
}
