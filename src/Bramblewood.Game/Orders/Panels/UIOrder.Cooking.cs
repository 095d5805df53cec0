/*
 * Moves the selected order from unstarted through cooking to served. MakeOrder starts it if the
 * pantry covers the recipe and otherwise turns to OfferIngredients; ClearCD shortens the wait for
 * crystals; Claim sends the finished dish to its character. Each first checks the order's stage,
 * so a press that no longer fits changes no order. Panels opened from here report back through
 * ShowChange.
 */
namespace CorvaneGame;

// Cooking the selected order, hurrying it, and serving it.
public sealed partial class UIOrderLogic
{
    private const string FirstBush = "PR_C4";
    private const float TossSeconds = 0.8f;

    private void MakeOrder()
    {
        if (SelectedOrder is not { IsStarted: false, Recipe: var recipe })
            return;

        if (recipe.Shortfall() is { Count: > 0 } missing)
        {
            OfferIngredients(recipe, missing);
            return;
        }

        // Has to come before InitOrderList, which redraws the slots for a started order and moves
        // their pictures; the flying copies take their starting points from the slots as they
        // stand now.
        TossIngredients(recipe);
        // The cast drops the fraction: a modifier of 0.5 on a delay of 45 gives 22.5, which
        // becomes 22.
        var cookTime = (int)(FestivalLimitManager.Instance.GetOrderDelayModifier() * recipe.delay);
        DataGameOrder.Instance.MakeOrder(recipe.id, cookTime, Utils.GetTimeStamp());
        foreach (var (id, count) in recipe.prices)
            DataUser.Instance.UpdateOrderPrices(id, -count);
        InitOrderList(isOpen: true);

        if (DataGameOrder.Instance.GetOrderCantMake() is [{ count: > 0 }, ..])
            Messenger.Broadcast(EventDefine.ORDER_OFFER_CONDITION);
        Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
        TAEvent.SendEvent("order_make", new EventProperties().With("piece_id", recipe.id).WithProgress());
    }

    private void OfferIngredients(GameOrder recipe, Loot missing)
    {
        // A beginner is not sold anything: the camera goes to the bush and the panel makes way for
        // it.
        if (IsLearning)
        {
            PieceManager.Instance.CameraQuickGo(FirstBush);
            OnClose();
        }
        else
            UIManager.Instance.OpenUI(ModuleEnum.UIBuyIngredientsLogic, recipe.id, missing, new Callback(ShowChange));
    }

    private void ClearCD()
    {
        if (SelectedOrder is not { Stage: OrderStage.Cooking, SecondsLeft: var left } order)
            return;

        var price = ConstantsManager.Instance.CalBaseHourKillCdNeedDiamond(left);
        if (DataUser.Instance.dataUserSave.crystal < price)
        {
            UIBuyIngredientsLogic.OpenCrystalShop();
            OnClose();
        }
        else if (price < 1)
            Finish();
        else
            UIManager.Instance.OpenUI(ModuleEnum.UICompleteNowLogic, left, new Callback(Finish), false);

        // Paid for by now, so it holds even if this panel has gone.
        void Finish()
        {
            // Uses the order and the seconds captured at the press, not the current selection,
            // which may have changed while the other panel was open.
            DataGameOrder.Instance.ClearMakeTime(order.uid, left);
            ShowChange();
        }
    }

    private void Claim()
    {
        if (SelectedOrder is { Stage: OrderStage.Ready } order)
            Messenger.Broadcast(EventDefine.CREATE_FOOD_ORDER, order.characterId);
        OnClose();
    }

    /// <summary>Shows what another panel has done to the orders or the stock.</summary>
    private void ShowChange()
    {
        if (!this.IsAlive() || UIIsClose())
            return;

        InitOrderList(m_OrdersToggle.IsOn);
        Messenger.Broadcast(EventDefine.ORDER_REDPOINT);
    }

    private void TossIngredients(GameOrder recipe)
    {
        const float IntoThePot = 33;
        // A tenth of a second more than TossSeconds, so the steam rises just after the ingredients
        // have landed.
        const float SteamAfter = 0.9f;
        const float SteamSeconds = 3;

        var layer = GetLayer(CoreUILayer.Effect);
        var pot = DishIcon.BoundsIn(layer).Center - new Vector2(0, IntoThePot);
        for (var i = 0; i < Math.Min(recipe.prices.Count, IngredientSlots); i++)
            Toss(IngredientSlot(i).Child("Img"), layer, pot);
        AddTimer(
            SteamAfter,
            _ =>
            {
                DishIcon.Get<Animator>().Play("UIOrder_icon");
                EffectPool.Instance.PlayEffect("effects_makefoodgx", pot, layer, duration: SteamSeconds);
            }
        );
    }

    private static void Toss(Node ingredient, Node layer, Vector2 pot)
    {
        const float Height = 100;
        const float Nearest = 2.5f;
        const float RisingShare = 0.7f;

        var start = ingredient.BoundsIn(layer).Center;
        var copy = ingredient.Clone(layer);
        copy.LocalPosition = start;
        // Covered ingredients are drawn faded in their slots, and the copy would inherit that.
        copy.Child<Image>("Icon").Color = Color.White;
        Tween
            .Sequence()
            .Append(copy.ScaleTo(Nearest, TossSeconds * RisingShare).Eased(Ease.InOutSine))
            .Append(copy.ScaleTo(1, TossSeconds * (1 - RisingShare)).Eased(Ease.InOutSine));
        // The path bends through a point 100 above the middle: from (0, 0) to a pot at (200, 100)
        // it passes (100, 150). Meanwhile the copy grows for 0.56 seconds and shrinks for 0.24, so
        // both tweens end together.
        copy.LocalMoveAlong([start, (start + pot) / 2 + new Vector2(0, Height), pot], TossSeconds, PathShape.CatmullRom)
            .Eased(Ease.InOutSine)
            .OnComplete(() => copy.Destroy());
    }
}
