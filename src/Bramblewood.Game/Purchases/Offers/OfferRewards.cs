namespace Bramblewood;

/// <summary>How the reward cells of an offer's row are read.</summary>
public static class OfferRewards
{
    extension(CurrencyObject reward)
    {
        /// <summary>
        /// The currency or piece that is given. A plus pack's row has a blank for its building until one is put in, so a payment
        /// that is delivered after a restart takes the building that was saved.
        /// </summary>
        public string Goods =>
            reward.Currency.Contains('{')
                ? DataOffer.Instance.GetPackPurchaseData()?.obid ?? string.Format(reward.Currency, "A")
                : reward.Currency;

        public string Picture => string.IsNullOrEmpty(reward.RewardIcon) ? reward.Goods : reward.RewardIcon;
    }
}
