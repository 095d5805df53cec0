namespace CorvaneGame;

/// <summary>How a ring may turn.</summary>
public enum RingsType
{
    /// <summary>Turns freely.</summary>
    Normal = 0,

    /// <summary>Turns only while no other ring's body sits in its clasps.</summary>
    Lock = 1,

    /// <summary>Never turns.</summary>
    DoubleLock = 2,
}

/// <summary>
/// One ring of the puzzle. It counts its contacts: each of its clasps on another ring's body, and each other ring's clasp on its
/// own body. A ring with none left falls away at the end of a drag.
/// </summary>
public sealed class UIMiniGameRingsItem : Component, IDragHandler
{
    private const float ShakeSeconds = 1;
    private const float ShakeDegrees = 5;
    private const int ShakeVibrato = 50;
    private const float FallDistance = 100;
    private const float FallSeconds = 0.5f;

    /// <summary>The longest step a turn takes at once, so that no clasp slips through a band between two frames.</summary>
    private const float LongestStep = 2;

    public const string BowknotPrefix = "N";

    public RingsType ringsType { get; set; }

    /// <summary>The radius of the band's line.</summary>
    public float radius { get; set; } = 150;

    /// <summary>How far the ring has turned, in degrees anticlockwise; its parts' places follow from it.</summary>
    public float angle { get; private set; }

    /// <summary>The contacts that hold this ring; 0 means free.</summary>
    public int LockNumber { get; private set; }

    /// <summary>Other rings' bodies that came into this ring's clasps while it was still; a Lock ring turns only while there are none.</summary>
    public int m_lockNumber { get; private set; }

    public bool IsDrag { get; private set; }

    public bool isCollision { get; private set; }

    public bool IsDeath { get; private set; }

    public Action<UIMiniGameRingsItem>? BeginDrag { get; set; }

    public Action<UIMiniGameRingsItem>? EndDrag { get; set; }

    public List<RingsMono> mono { get; } = [];

    private RingsRotate ringsRotate = null!;
    private float lastStep;
    private bool prepared;
    private RingContacts? contacts;

    /// <summary>The ring's centre, in the space of its layout.</summary>
    public Vector2 Centre => Node.LocalPosition;

    private Node? Bow => Node.Parent?.Find(BowknotPrefix + Node.Name);

    protected override void OnAwake() => Prepare();

    /// <summary>Makes the ring's turner and hooks its parts; once, whichever asks first, its own start or its panel.</summary>
    public void Prepare()
    {
        if (prepared)
            return;

        prepared = true;
        angle = Node.Rotation;
        ringsRotate = new RingsRotate(Node);
        mono.Clear();
        mono.AddRange(Node.AllBelow<RingsMono>(includeInactive: true));
        foreach (var part in mono)
            part.Attach(this);
        IsDeath = false;
    }

    /// <summary>Nothing to prepare: the layout is ready as the template has it.</summary>
    public void Init() { }

    /// <summary>Joins the puzzle's contacts, which tell it what it touches from now on.</summary>
    public void Join(RingContacts puzzle) => contacts = puzzle;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsDeath)
            return;

        var mayTurn = ringsType switch
        {
            RingsType.Normal => true,
            RingsType.Lock => m_lockNumber == 0,
            _ => false,
        };
        IsDrag = mayTurn;
        if (mayTurn)
        {
            Node.KillTweens();
            Node.Rotation = angle;
            ringsRotate.OnBeginDrag();
        }
        else
            Shake();
        isCollision = false;
        BeginDrag?.Invoke(this);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDrag || isCollision)
            return;

        var turn = ringsRotate.OnDrag(pointer);
        var steps = (int)MathF.Ceiling(Math.Abs(turn) / LongestStep);
        for (var step = 0; step < steps && IsDrag; step++)
            TurnBy(turn / steps);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsDeath)
            return;

        ringsRotate.OnEndDrag();
        IsDrag = false;
        // The turn that a contact stopped is over, and later contacts count as those of a ring at rest.
        isCollision = false;
        EndDrag?.Invoke(this);
    }

    /// <summary>Turns by one step, and lets the contacts answer.</summary>
    public void TurnBy(float degrees)
    {
        SetAngle(angle + degrees);
        lastStep = degrees;
        contacts?.Refresh(this);
    }

    /// <summary>
    /// Takes back a step that would have put one of its clasps on another ring's body, and stops the turn for the rest of the touch.
    /// The step is taken back before anyone hears of it, so the contact it would have made counts nowhere.
    /// </summary>
    public void RestOldPos()
    {
        IsDrag = false;
        isCollision = true;
        SetAngle(angle + ringsRotate.RestOldPos(lastStep));
    }

    private void SetAngle(float degrees)
    {
        angle = degrees;
        Node.Rotation = angle;
    }

    public void TriggerEnter(RingsMono other, RingsMono own)
    {
        switch (own.Kind, other.Kind)
        {
            case (RingsMono.Body, RingsMono.Lock or RingsMono.SingleLock):
            case (RingsMono.SingleLock, RingsMono.Body):
                LockNumber++;
                break;
            // A turning ring never gets here with its clasp on a body: the contacts take such a step back first.
            case (RingsMono.Lock, RingsMono.Body):
                LockNumber++;
                if (!IsDrag)
                    m_lockNumber++;
                break;
            case (RingsMono.Lock, RingsMono.SingleLock) when IsDrag:
                IsDrag = false;
                isCollision = true;
                Shake();
                break;
        }
    }

    public void TriggerExit(RingsMono other, RingsMono own)
    {
        switch (own.Kind, other.Kind)
        {
            case (RingsMono.Body, RingsMono.Lock or RingsMono.SingleLock):
                LockNumber--;
                AudioManager.PlaySound("UI_circlerestore");
                break;
            case (RingsMono.SingleLock, RingsMono.Body):
                LockNumber--;
                break;
            case (RingsMono.Lock, RingsMono.Body):
                LockNumber--;
                if (!IsDrag && !isCollision)
                    m_lockNumber--;
                break;
        }
    }

    /// <summary>Contacts that go on touching change nothing.</summary>
    public void TriggerStay(RingsMono other, RingsMono own) { }

    /// <summary>Falls when nothing holds it.</summary>
    /// <returns>Whether it has fallen, now or before.</returns>
    public bool CheckDeath(int level)
    {
        if (!IsDeath && LockNumber == 0)
            Death(level);
        return IsDeath;
    }

    /// <summary>Drops out of the puzzle at once, so that it holds nothing as it falls, and slides away.</summary>
    public void Death(int level)
    {
        IsDeath = true;
        IsDrag = false;
        contacts?.Remove(this);
        Node.KillTweens();
        Node.LocalMoveTo(Node.LocalPosition - new Vector2(0, FallDistance), FallSeconds);
        Node.FadeTo(0, FallSeconds).OnComplete(() => Node.SetActive(false));
        AudioManager.PlaySound("FoodComplete");
        if (level == 0)
            Bowknot();
    }

    /// <summary>The tutorial's bow, tied on the ring, goes with it.</summary>
    public void Bowknot()
    {
        if (Bow is not { } bow)
            return;
        bow.LocalMoveTo(new Vector2(bow.LocalPosition.X, Node.LocalPosition.Y - FallDistance), FallSeconds);
        bow.Alpha = 0;
    }

    private void Shake() => Node.ShakeRotation(ShakeDegrees, ShakeSeconds, ShakeVibrato);
}
