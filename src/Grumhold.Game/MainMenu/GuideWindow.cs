using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The guide as a paged reader: one topic page at a time, its arrows stepping round the twelve pages
/// (on from the last is the first). It opens on the first page the first time it shows in a load of
/// the pause scene and keeps its page while the scene stays.
/// </summary>
public sealed class GuideWindow : Behaviour
{
    public TextLabel? infoTitle;
    public TextLabel? infoText;
    public int infoSite;
    public int infoSiteMax;

    protected override void Start()
    {
        infoSite = 0;
        infoSiteMax = MainMenuTextDatabase.InfoTitle.Count;
        UpdateInfo();
    }

    public void InfoPrev()
    {
        infoSite = infoSite <= 0 ? infoSiteMax - 1 : infoSite - 1;
        UpdateInfo();
    }

    public void InfoNext()
    {
        infoSite = infoSite >= infoSiteMax - 1 ? 0 : infoSite + 1;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (infoSiteMax <= 0)
            infoSiteMax = MainMenuTextDatabase.InfoTitle.Count;
        infoSite = Math.Clamp(infoSite, 0, infoSiteMax - 1);
        if (infoTitle is not null)
        {
            infoTitle.Text = MainMenuTexts.Key(MainMenuTextDatabase.InfoTitle[infoSite]).Localized()
                + string.Format(CultureInfo.InvariantCulture, " <size=50%>({0}/{1})", infoSite + 1, infoSiteMax);
        }
        if (infoText is not null)
            infoText.Text = MainMenuTexts.Key(MainMenuTextDatabase.InfoText[infoSite]).Localized();
    }
}
