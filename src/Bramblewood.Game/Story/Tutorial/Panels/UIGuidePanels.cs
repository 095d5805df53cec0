namespace CorvaneGame;

/// <summary>A lesson that tells its step when the player has read it.</summary>
public abstract class UIGuideLesson : UIPanel
{
    public Button m_NextBtn => Bound<Button>();

    private Callback? cb;

    protected static T Create<T>(string template, Callback? cb)
        where T : UIGuideLesson, new()
    {
        var panel = CreateUI<T>(template, CoreUILayer.Guide);
        panel.cb = cb;
        return panel;
    }

    protected override void OnClick(string name)
    {
        OnClose();
        cb?.Invoke();
    }
}

/// <summary>Three alike make one better.</summary>
public sealed class UIGuide3Logic : UIGuideLesson
{
    public Button m_Close => Bound<Button>();

    public static UIGuide3Logic Create(Callback cb) => Create<UIGuide3Logic>("UIGuide3", cb);
}

/// <summary>A word on clearing a tree, over the bare board.</summary>
public sealed class UIGuide6Logic : UIGuideLesson
{
    public static UIGuide6Logic Create(Vector2 pos, Callback? callback) => Create<UIGuide6Logic>("UIGuide6", callback);

    protected override void OnCreate() => UIGuideAdvice.ClearStage(closesBubbles: true);
}

/// <summary>What workers and energy are for.</summary>
public sealed class UIGuide7Logic : UIGuideLesson
{
    public Button m_Close => Bound<Button>();

    public static UIGuide7Logic Create(Callback? cb) => Create<UIGuide7Logic>("UIGuide7", cb);

    protected override void OnCreate() => UIGuideAdvice.ClearStage(closesBubbles: false);

    protected override void OnClick(string name)
    {
        UIFrameLogic.instance?.HideOrShowAll(true);
        base.OnClick(name);
    }
}

/// <summary>A line of advice that takes no clicks; the tutorial closes it.</summary>
public abstract class UIGuideAdvice : UIPanel
{
    /// <summary>Hides the HUD, and if asked the plants' bubbles, so that only the lesson is left to look at.</summary>
    public static void ClearStage(bool closesBubbles)
    {
        UIFrameLogic.instance?.HideOrShowAll(false);
        if (closesBubbles)
            UIControl.Board.GetAllPlantPieces().ForEach(plant => plant.CloseLootsTips());
    }

    public override void RemoveFromScene(float time) => base.RemoveFromScene(0);

    protected static T Create<T>(string template, string content)
        where T : UIGuideAdvice, new()
    {
        var panel = CreateUI<T>(template, CoreUILayer.Guide);
        panel.Say(content);
        return panel;
    }

    protected void Say(string key) => SetText("content", Translate(key));
}

/// <summary>The text of the running step. It stays open from one step to the next.</summary>
public sealed class UIGuide4Logic : UIGuideAdvice
{
    public static UIGuide4Logic Create(GuideStepObject stepObject) => Create<UIGuide4Logic>("UIGuide4", stepObject.Content);

    public void UpdateUI(GuideStepObject _stepObject) => Say(_stepObject.Content);
}

public sealed class UIGuide5Logic : UIGuideAdvice
{
    public static UIGuide5Logic Create(Vector2 pos, string content) => Create<UIGuide5Logic>("UIGuide5", content);

    protected override void OnCreate() => ClearStage(closesBubbles: true);
}

public sealed class UIGuide8Logic : UIGuideAdvice
{
    public static UIGuide8Logic Create(Vector2 pos, string content) => Create<UIGuide8Logic>("UIGuide8", content);

    protected override void OnCreate() => ClearStage(closesBubbles: false);
}

public sealed class UIGuide9Logic : UIGuideAdvice
{
    public static UIGuide9Logic Create(Vector2 pos, string content) => Create<UIGuide9Logic>("UIGuide9", content);

    protected override void OnCreate() => ClearStage(closesBubbles: false);
}
