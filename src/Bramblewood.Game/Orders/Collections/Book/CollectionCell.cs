namespace CorvaneGame;

/// <summary>One piece in a row of the book: grey until it is collected, then wrapped as a gift until that is claimed.</summary>
public sealed class CollectionCell : UIBase
{
    private const float UnwrapSeconds = 1.5f;

    private Animator Box => GetUIControl<Animator>("Gift/effects_UIbtngift2");

    public bool HasGift { get; private set; }

    /// <summary>Whether a piece's entry holds a gift that is still to be claimed.</summary>
    public static bool OffersGift(Collection? entry) =>
        entry is { isRewarded: false } && PieceManager.Instance.GetPieceById(entry.obid) is { unlockBonus.Count: > 0 };

    /// <summary>Shows the state of a piece whose picture is in "Icon".</summary>
    /// <param name="entry">The piece's entry in its record; none while it is not collected.</param>
    /// <param name="markClaimed">Marks a piece's gift as claimed in that record.</param>
    public void Show(Collection? entry, Action<string> markClaimed)
    {
        ClearAllTimer(isRecycle: false);
        HasGift = OffersGift(entry);
        GetUIControl<UIMaterialEffect>("Icon").HSV = entry is null;
        SetActive("Icon", !HasGift);
        SetActive("Unknow", entry is null);
        SetActive("Gift", HasGift);
        if (!HasGift || entry is null)
            return;

        Box.Play("effects_UIbtngift_idle");
        AddButtonClick("Gift", () => Claim(entry, markClaimed));
    }

    /// <summary>The coins are saved in the same step as the claim, so closing the book cannot lose them.</summary>
    private void Claim(Collection entry, Action<string> markClaimed)
    {
        if (entry.isRewarded)
            return;

        markClaimed(entry.obid);
        if (
            PieceManager.Instance.GetPieceById(entry.obid) is { } piece
            && piece.unlockBonus.TryGetValue(Define.Currency.COIN, out var coins)
        )
        {
            var start = Node.BoundsIn(GetLayer(CoreUILayer.Normal)).Center;
            GameManager.Instance.PlayCurrencyAnimateWithUI(
                Define.Currency.COIN,
                coins,
                start,
                Define.CurrencyChangeType.COLLECTION
            );
        }

        HasGift = false;
        AudioManager.PlaySound("BoxOpen");
        Box.Play("effects_UIbtngift_open");
        SetActive("Icon", true);
        AddTimer(UnwrapSeconds, _ => SetActive("Gift", false));
    }
}
