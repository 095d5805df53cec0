using Kind = Bramblewood.Define.PieceType;

namespace Bramblewood;

public partial class PieceManager
{
    /// <summary>The source text of a piece that has no particular origin.</summary>
    public const string NormalSource = "normal";

    private static UIMap Board => UIControl.Board;

    /// <summary>Makes a piece and puts it on a tile of the home board.</summary>
    /// <param name="start">The cell that the piece jumps from; null puts it in place at once.</param>
    /// <param name="moData">State to take over: a carrier made from the save, or an earlier piece of the same kind.</param>
    /// <param name="creatByMapInit">The board is being rebuilt from the save, so the piece is no news.</param>
    /// <returns>Null when the id names no piece or the tile is not free.</returns>
    public UIPiece? CreatePieceById(
        string obid,
        MapTile tile,
        UIGrass? start = null,
        CreatePieceSource createPieceSource = CreatePieceSource.Normal,
        MergeObject? moData = null,
        bool creatByMapInit = false,
        string source = NormalSource
    )
    {
        if (CreateData(obid, createPieceSource, moData, source) is not { } data)
            return null;

        // A family has one castle; a second becomes its mine.
        if (data is Castle castle && Board.GetAllExistCastlePieces().Any(standing => standing.obid == castle.obid))
            return Board.CreatePieceToMap(new Mine(FamilyOf(Mine.GetObid(castle.objType)), level: 0), tile, start);

        var piece = Board.CreatePieceToMap(data, tile, start);
        if (!creatByMapInit && piece is { AttachGrass: { IsAvailable: true, data.IsFogged: false } })
            Messenger.Broadcast(EventDefine.MAP_RESOURCE_DATA_EXCHANGE_02, piece);
        return piece;
    }

    /// <summary>The data of the piece that an id names, without a view; null when it names none.</summary>
    public MergeObject? CreateData(
        string obid,
        CreatePieceSource createPieceSource = CreatePieceSource.Normal,
        MergeObject? moData = null,
        string source = NormalSource
    )
    {
        if (NewData(obid, source) is not { } data)
            return null;

        data.createPieceSource = createPieceSource;
        if (moData is not null)
            data.CarryOver(moData);
        return data;
    }

    /// <summary>Puts a castle or mine of a given level on a tile, whatever else the board holds.</summary>
    public UIPiece? FixCreatePieceById(string obid, MapTile tile, UIGrass? start, int level, bool isBase) =>
        GetPieceTypeByKey(obid) switch
        {
            Kind.CASTLE => Board.CreatePieceToMap(new Castle(FamilyOf(obid), isBase) { level = level }, tile, start),
            Kind.MINE => Board.CreatePieceToMap(new Mine(FamilyOf(obid), level), tile, start),
            _ => null,
        };

    /// <summary>Moves the camera to the piece on the board that comes closest to an id.</summary>
    public void CameraQuickGo(string obid)
    {
        switch (NewData(obid, NormalSource))
        {
            case Building building:
                Board.GoToBuilding(building);
                break;
            case Character character:
                Board.GoToCharacter(character);
                break;
            case Decoration decoration:
                Board.GoToDecoration(decoration);
                break;
            case Plant plant:
                Board.GoToPlant(plant);
                break;
            case Currency currency and not Brush:
                Board.GoToCurrency(currency);
                break;
            case Res res:
                Board.GoToRes(res);
                break;
            case Obstacle obstacle:
                Board.GoToObstacle(obstacle);
                break;
            case Chest chest:
                Board.GoToChest(new Chest(chest.prefix, chest.templete, chest.level, LetterOfChest(obid), free: ""));
                break;
            case Food food:
                Board.GoToFood(food);
                break;
            case Castle castle:
                Board.GoToCastle(castle);
                break;
            case Mine mine:
                Board.GoToMine(new Mine(mine.objType, Math.Max(mine.level, 1)));
                break;
            case SKPack pack:
                Board.GoToSK(pack);
                break;
            case BoostCR boost:
                Board.GoToBoostCR(boost);
                break;
            case BoostWR boost:
                Board.GoToBoostWR(boost);
                break;
            case Special:
                Board.GoToSun();
                break;
        }
    }

    /// <summary>Moves the camera to a piece that has two partners to merge with.</summary>
    public void MatchCameraQuickGo() => Board.GoToMatch();

    private Define.BuildingType LetterOfChest(string obid) =>
        GetPieceInfo(obid).objType is var family and not Define.BuildingType.UNKNOW ? family : Define.BuildingType.A;

    private MergeObject? NewData(string obid, string source)
    {
        var info = GetPieceInfo(obid);
        return info.pieceType switch
        {
            Kind.BUILDING => new Building(info.objType, info.level),
            Kind.CHARACTER => new Character(obid == Character.WorkerObid ? Define.Character.WORKER_1 : info.characterType),
            Kind.DECORATION => new Decoration(info.characterType, info.level),
            Kind.PLANT => new Plant(info.plantType, info.level),
            Kind.CURRENCY => new Currency(info.currencyType, info.level),
            Kind.OBSTACLE when PieceIds.IsSpecialObstacle(obid) => NewSpecialObstacle(obid, info.level),
            Kind.OBSTACLE => new Obstacle(info.objType, info.level, drag: false) { obid = obid },
            Kind.CHEST => Chest.FromObid(obid),
            Kind.FOOD => new Food(obid),
            Kind.CASTLE => new Castle(info.objType, isBase: obid.Contains(Castle.BaseSuffix)),
            Kind.MINE => new Mine(info.objType, info.level),
            Kind.RESOURCE => new Res(info.objType, info.level, drag: true),
            Kind.SK => new SKPack(info.level),
            Kind.BOOST_CR => new BoostCR(info.level),
            Kind.BOOST_WR => new BoostWR(info.level),
            Kind.SN => new Special(info.specialType, info.level),
            Kind.SP => new ActivitySpecial(obid, info.level),
            Kind.BRUSH => new Brush(Define.Currency.BRUSH, level: 1, source) { obid = obid },
            _ => null,
        };
    }

    private Obstacle NewSpecialObstacle(string obid, int level)
    {
        var specialType = Utils.ParserInt(SplitTypeAndLevel(obid, firstIsType: true)[0], 0);
        return new Obstacle(specialType, level, step: Utils.ParserInt(obid[^1..], 0), drag: true) { obid = obid };
    }
}
