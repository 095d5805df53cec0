namespace CorvaneGame;

/// <summary>
/// The travelling cook's booth, set up by his corner of the island. It does not move: its sign and its fire tell how far the
/// cooking has come, the fire crackles louder as the camera comes near, and between the pages it fetches the next obstacle.
/// </summary>
public sealed class UIMainActivityBoothLogic : UIMainActivityNPC
{
    public const string Template = "UIMainActivityBooth";

    private const string Effect = "Effect";
    private const string LowFire = "Effect/Effect_SKTFire_2";
    private const string HighFire = "Effect/Effect_SKTFire_3";
    private const string SignIn = "UIMainActivityBooth_tanhao_in";
    private const string Sound = "SFX_burning";
    private const float SignLead = 0.3f;
    private const float FetchSwap = 0.4f;
    private const float FetchSeconds = 1f;
    private const float HearingRange = 1000;

    /// <summary>The step from which the fire burns high.</summary>
    private const int SecondPage = 3;

    private static readonly Vector2 At = new(-1565, -720);

    public MainActivitySave dataRush => Visit;

    protected override Vector2 TargetPos { get; } = At;

    protected override Vector2 CameraPos { get; } = At;

    public static UIMainActivityBoothLogic Create() => Place<UIMainActivityBoothLogic>(Template, At);

    protected override void OnCreate()
    {
        Node.Position = TargetPos;
        if (Visit.activityType == "C")
            SetImageIcon(Node, $"{Template}_stall_christmas", "Stall");
        if (ChooseAction() is { } action)
        {
            m_open.SetActive(false);
            LookAt(CameraPos);
            AddTimer(
                CameraLead,
                _ =>
                {
                    m_img_tanhao.Node.Get<Animator>().Play(SignIn);
                    AddTimer(
                        SignLead,
                        _ =>
                        {
                            m_open.SetActive(true);
                            action();
                        }
                    );
                }
            );
        }
        Kindle(Visit.step < SecondPage ? 2 : 3);
        AudioManager.Play3DSound(Sound);
        Arrived();
    }

    protected override void OnClick(string name)
    {
        if (name == "open")
            UIManager.Instance.OpenUI(ModuleEnum.UIFoodiniPanelLogic, false, false);
    }

    /// <summary>Fetches the step's obstacle: the fire is stoked, the sign turns, and the HUD brings the obstacle.</summary>
    public void CollectCoin()
    {
        m_open.SetActive(false);
        ShowHud(false);
        LookAt(CameraPos);
        AddTimer(
            FetchSwap,
            _ =>
            {
                Node.Get(LowFire).SetActive(false);
                Sign(3);
                m_img_tanhao.Node.Get<Animator>().Play(SignIn);
            }
        );
        AddTimer(
            FetchSeconds,
            _ =>
            {
                Node.Get(HighFire).SetActive(true);
                ShowHud(true);
                m_open.SetActive(true);
                UIFrameLogic.instance?.CreateSpecailObstacle();
            }
        );
    }

    /// <summary>Fetches the step's obstacle if the board lacks it, as the cook's second page asks once his panel is closed.</summary>
    public void FetchIfDue()
    {
        if (!Visit.finish && IsObstacleDue())
            CollectCoin();
    }

    public override void FinishActivity()
    {
        DataRush.Instance.SeeOff();
        m_open.SetActive(false);
        LookAt(CameraPos);
        AddTimer(
            DepartLead,
            _ =>
            {
                DataRush.Instance.Departed(this);
            }
        );
    }

    private const float DepartLead = 0.3f;

    /// <summary>The fire shows only on the home island and not under the obstacle guide, and sounds as near as the camera is.</summary>
    protected override void OnUpdate()
    {
        if (GameManager.Instance.currentLandName != Define.MainLand)
            return;
        Node.Get(Effect).SetActive(UIFrameLogic.instance is not { isObstacleGuide: true });
        if (!DataSetting.Instance.GetGameSound() || UIControl.instance is null)
            return;
        AudioManager.Set3DSoundVolume(Volume(Vector2.Distance(CameraPos, UIControl.Current.gameCamera.Node.Position)));
    }

    /// <summary>Full at the booth, fading to nothing a thousand units away.</summary>
    public static float Volume(float distance) => distance > HearingRange ? 0 : 1 - distance / HearingRange;

    protected override void OnDestroy()
    {
        AudioManager.Stop3DSound();
        base.OnDestroy();
    }

    /// <summary>What the booth does once it stands: the first-time guide, or fetching the step's obstacle; or nothing.</summary>
    private Action? ChooseAction()
    {
        if (Visit.finish)
            return null;
        if (Visit.isFisrtCollect)
            return () =>
            {
                Node.Get(Effect).SetActive(false);
                Node.Get(LowFire).SetActive(true);
                UIMainActivityShipLogic.FirstArrival();
            };
        if (IsObstacleDue())
            return CollectCoin;
        if (StaleObstacle() is { } stale)
            return () =>
            {
                stale.LeaveWithTheVisit();
                CollectCoin();
            };
        return null;
    }

    private void Kindle(int heat)
    {
        Node.Get(LowFire).SetActive(heat == 2);
        Node.Get(HighFire).SetActive(heat == 3);
        Sign(heat);
    }

    private void Sign(int heat)
    {
        var look = Visit.activityType == "C" ? "_christmas" : "";
        SetImageIcon(m_img_tanhao.Node, $"img_foodini_SKT_{heat}{look}", "Icon");
    }
}
