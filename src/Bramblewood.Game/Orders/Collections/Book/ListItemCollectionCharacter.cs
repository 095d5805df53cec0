/*
 * Fills a character's row and turns it between two sides, belongings and description. SetItemData
 * reads the player's record, picks the side to show through ShowSide, then lays the belongings in
 * cells borrowed from the pool given to Init, which must come first. Flip plays a turning clip and
 * swaps the sides from a timer, so a row filled again has to drop that timer.
 */
namespace CorvaneGame;

/// <summary>A character's row: a card with their belongings on one side and a few words about them on the other.</summary>
public sealed class ListItemCollectionCharacter : ListItemCollection
{
    private const string FlipTimer = "flip";

    private Animator Card => Node.Get<Animator>();

    /// <param name="collectionObject">The character's chain.</param>
    /// <param name="isNext">The character before this one is collected, so this one's belongings are no secret.</param>
    public void SetItemData(CollectionObject collectionObject, bool isNext)
    {
        var obid = Node.Name = collectionObject.Tail();
        var isCollected = DataCollection.Instance.GetCharacterById(obid) is not null;
        var hasGift = collectionObject.Icons.Any(member =>
            CollectionCell.OffersGift(DataCollection.Instance.GetCollectionById(member))
        );
        // The list reuses its rows, so a turn begun for the previous character could otherwise
        // swap the sides of this one.
        ClearTimer(FlipTimer);
        Card.Play("Empty1");
        SetText("Bg/TitleImg/Name", Translate(collectionObject.Id));
        SetImageIcon(Node, $"{obid}_Icon", "Bg/CharacterIcon/Icon");
        GetUIControl<UIMaterialEffect>("Bg/CharacterIcon/Icon").HSV = !isCollected;
        SetActive("Bg/CharacterIcon/Unknown", !isCollected);
        SetText("DescImg/Text", Translate(isCollected ? collectionObject.Desc : "piece.description.NPC_Locked"));
        // An unclaimed gift pins the row to the belongings, with no button to turn it. A collected
        // character without gifts starts on the description and can turn. One not yet collected
        // cannot turn, and shows its belongings only when isNext is true.
        ShowSide(showsItems: hasGift || (isNext && !isCollected), mayFlip: isCollected && !hasGift);
        ProcessChracterItem(collectionObject.Icons);
        AddButtonClick("Quest", () => Flip("turn2", toItems: false));
        AddButtonClick("Return", () => Flip("turn1", toItems: true));
    }

    private void ShowSide(bool showsItems, bool mayFlip)
    {
        SetActive("InfoImg", showsItems);
        SetActive("DescImg", !showsItems);
        SetActive("Quest", mayFlip && showsItems);
        SetActive("Return", mayFlip && !showsItems);
    }

    /// <summary>The sides change places half way through, when the card is seen edge on.</summary>
    private void Flip(string clip, bool toItems)
    {
        // A second click during the same clip would restart it and its timer.
        if (Card.CurrentState == clip)
            return;

        Card.Play(clip);
        AddTimer(Card.ClipLength(clip) / 2, _ => ShowSide(toItems, mayFlip: true), FlipTimer);
    }

    private void ProcessChracterItem(List<string> chain)
    {
        var shelf = GetUIControl<ScrollView>("InfoImg/ScrollView");
        var cells = LayCells(shelf.Content, chain.Count);
        // The chain's last member is the character itself. An empty chain never enters the loop,
        // so cells[^1] is not evaluated.
        foreach (var (cell, member) in cells.Zip(chain))
            ShowMember(cell, member, isCharacter: cell == cells[^1]);

        // The offset below is measured from the cells' places, so the new cells must be laid out
        // first.
        Node.RebuildLayout();
        shelf.JumpTo(cells.Find(cell => cell.HasGift) is { } gift ? shelf.OffsetCentring(gift.Node) : Vector2.Zero);
    }

    private void ShowMember(CollectionCell cell, string obid, bool isCharacter)
    {
        var record = DataCollection.Instance;
        // Characters are kept apart from pieces in the record, so the last member needs its own
        // lookup.
        var entry = isCharacter ? record.GetCharacterById(obid) : record.GetCollectionById(obid);

        // A character comes with no gift.
        cell.Show(
            isCharacter && entry is not null ? new Collection { obid = obid, isRewarded = true } : entry,
            record.UpdateCollectionReward
        );
        SetImageIcon(cell.Node, obid, "Icon");
        SetImageIcon(cell.Node, isCharacter ? "box_collection_basebox_yellow" : "box_collection_basebox");
        cell.SetActive("effects_UIhighestbggx", isCharacter && entry is not null);
        cell.SetActive("Arrow", !isCharacter);
        cell.GetUIControl<UIMaterialEffect>("Arrow").HSV = entry is null;
    }
}
