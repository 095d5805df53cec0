using Kind = Bramblewood.Define.PieceType;

namespace Bramblewood;

// The running count of what lies on the home board.
public sealed partial class GamingData
{
    private const string RushChestMark = "TR";

    /// <summary>A currency was collected from the board; the amount is negative.</summary>
    public void OnMessageSendUserMapResourceData(Define.Currency currency, int value) => userMapResourceData.Add(currency, value);

    /// <summary>A piece has appeared on the board, or has become available there.</summary>
    public void OnMessageSendUserMapResourceData(UIPiece piece)
    {
        var data = piece.data;
        var kind = PieceManager.Instance.GetPieceTypeByKey(data.obid);
        if (kind == Kind.CURRENCY && data.IsAvailable)
        {
            // Of the first level, only mana can be collected.
            foreach (var (currency, amount) in Holdings(data.obid) ?? [])
            {
                if (data.level > 1 || currency == Define.Currency.MANA)
                    userMapResourceData.Add(currency, amount);
            }
        }
        else if (TallyOf(kind, data.obid) is { } tally)
            tally[data.obid] = tally.GetValueOrDefault(data.obid) + 1;
    }

    /// <param name="piece">One of the merged pieces.</param>
    /// <param name="counts">The size of the group, the pieces made, and the pieces left over.</param>
    public void OnChangeMapResourceDataByMerge(UIPiece piece, List<int> counts)
    {
        var (merged, used, made) = (piece.data, counts[0] - counts[2], counts[1]);
        var kind = merged.GetDataType();
        if (kind is not (Kind.CURRENCY or Kind.CHEST or Kind.BOOST_CR or Kind.BOOST_WR))
            return;
        if (UIMap.CreateMergePieces(merged, made, counts[2]) is not [var result, ..])
            return;

        if (kind == Kind.CURRENCY && Holdings(merged.obid) is { } spent && Holdings(result.obid) is { } gained)
        {
            userMapResourceData.Add(spent, -used);
            userMapResourceData.Add(gained, made);
        }
        else if (TallyOf(kind, result.obid) is { } tally)
        {
            if (tally.ContainsKey(merged.obid))
                tally[merged.obid] -= used;
            tally[result.obid] = tally.GetValueOrDefault(result.obid) + made;
        }
    }

    public void OnMapResourceDataChangeByOpenChest(string id)
    {
        var chests = userMapResourceData.map_rushChest;
        if (chests.ContainsKey(id) && --chests[id] == 0)
            chests.Remove(id);
    }

    public void OnMapResourceDataChangeByOpenMagic(string id)
    {
        if (userMapResourceData.map_magic.ContainsKey(id))
            userMapResourceData.map_magic[id]--;
    }

    private static Dictionary<Define.Currency, int>? Holdings(string id) =>
        PieceManager.Instance.GetPieceById(id)?.spawnResources;

    /// <summary>Where pieces like this one are counted by id, if anywhere.</summary>
    private Dictionary<string, int>? TallyOf(Kind kind, string id) =>
        kind switch
        {
            Kind.CHEST when id.Contains(RushChestMark) => userMapResourceData.map_rushChest,
            Kind.BOOST_CR => userMapResourceData.map_magic,
            Kind.BOOST_WR => userMapResourceData.map_worker,
            _ => null,
        };

    /// <summary>The currencies that pieces on the board hold, and its red workers, wands and rush chests by id.</summary>
    public sealed class UserMapResourceData
    {
        public int map_coins;
        public int map_crystal;
        public int map_potion;
        public Dictionary<string, int> map_worker = [];
        public Dictionary<string, int> map_magic = [];
        public Dictionary<string, int> map_rushChest = [];

        public void Add(Define.Currency currency, int amount)
        {
            if (currency == Define.Currency.COIN)
                map_coins += amount;
            else if (currency == Define.Currency.CRYSTAL)
                map_crystal += amount;
            else if (currency == Define.Currency.MANA)
                map_potion += amount;
        }

        public void Add(Dictionary<Define.Currency, int> holdings, int pieces)
        {
            foreach (var (currency, amount) in holdings)
                Add(currency, amount * pieces);
        }
    }
}
