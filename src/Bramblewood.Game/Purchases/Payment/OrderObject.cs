namespace Bramblewood;

public sealed class DataOrderSave
{
    public List<OrderObject> orderList = [];
}

/// <summary>All the purchases of one product.</summary>
public sealed class OrderObject
{
    public const int Paid = 2;
    public const int Delivered = 3;

    /// <summary>The product's number, in decimal digits.</summary>
    public string orderId = "";

    /// <summary>The product's purchase key.</summary>
    public string produceName = "";

    /// <summary>What an order pack held when it was bought; null for other products.</summary>
    public List<OrderIAPItem>? rewardItem;
    public int status;

    /// <summary>The host's own ids of the payments taken in, so that none is counted twice.</summary>
    public List<string> hostOrderIds = [];

    /// <summary>The payments that wait behind the one being delivered.</summary>
    public int backlog;
}

/// <summary>One of the goods of an order pack: an ingredient, or coins.</summary>
public sealed record OrderIAPItem(string id, int count);
