namespace Bramblewood;

/// <summary>The crystal booster. At its top level it is a wildcard that stands in for any other kind of piece.</summary>
public class BoostCR : MergeObject
{
    public const int TopLevel = 4;

    public BoostCR(int level)
    {
        this.level = level;
        obid = GetObid(level);
        type = Define.PieceType.BOOST_CR;
    }

    public static string GetObid(int level) => level == TopLevel ? "Boost_CR" : $"Boost_CR{level}";

    public bool IsMaxLevel() => level == TopLevel;

    public override int GetMaxLevel() => TopLevel;

    public override bool IsSame(MergeObject obj) =>
        obj.GetDataType() == Define.PieceType.BOOST_CR ? obj is BoostCR && obj.level == level && !IsMaxLevel() : IsMaxLevel();

    public override Define.PieceType GetDataType() => Define.PieceType.BOOST_CR;

    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        level = previous.level;
    }
}

/// <summary>The worker booster. At its top level it is a red worker, who carries a stock of building time.</summary>
public class BoostWR : MergeObject
{
    public const int TopLevel = 5;

    public BoostWR() { }

    public BoostWR(int level)
    {
        this.level = level;
        obid = GetObid(level);
        type = Define.PieceType.BOOST_WR;
        if (level == TopLevel && PieceManager.Instance.GetPieceById(obid) is { } config)
            delay = config.delay;
    }

    public static string GetObid(int level) => level == TopLevel ? "Boost_WR" : $"Boost_WR{level}";

    public override int GetMaxLevel() => TopLevel;

    public override bool IsSame(MergeObject obj) => obj is BoostWR && obj.level == level;

    public override bool IsMergeableLevel(int level) => level != TopLevel;

    public override Define.PieceType GetDataType() => Define.PieceType.BOOST_WR;

    internal override void CarryOver(MergeObject previous)
    {
        base.CarryOver(previous);
        level = previous.level;
        delay = previous.delay;
    }

    internal override void SaveTo(PieceSaveData saved) => saved.delay = delay;
}
