namespace Bramblewood.Dev;

/// <summary>The survey's invitation, its thanks, and the amends for a video that broke off.</summary>
public sealed class SurveyExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new("UISurvey", Invite) { Seconds = 2 },
            Exhibit.Of(
                "UISurveySuccess",
                ModuleEnum.UISurveySuccessLogic,
                new Loot
                {
                    ["crystal"] = 20,
                    ["energy"] = 50,
                    ["A3"] = 2,
                },
                UISurveySuccessLogic.Survey
            ),
            Exhibit.Of(
                "UISurveySuccess-Video",
                ModuleEnum.UISurveySuccessLogic,
                new Loot { ["energy"] = 50 },
                UISurveySuccessLogic.CrashedVideo
            ),
        ];

    /// <summary>The calendar's own campaign, a minute after it has begun.</summary>
    private static void Invite(Playthrough game)
    {
        game.SkipToEvent("fa_openurl_config");
        UIManager.Instance.OpenUI(ModuleEnum.UISurveyLogic, GameManager.Instance.openUrlData[0]);
    }
}
