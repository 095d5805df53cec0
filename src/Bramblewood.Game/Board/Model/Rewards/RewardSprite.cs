namespace Bramblewood;

/// <summary>The picture of a reward's item: a currency's word, a home-island area or a piece id.</summary>
public static class RewardSprite
{
    public static string Of(string item) =>
        item switch
        {
            "coin" => "img_coin",
            "crystal" or "crystals" => "img_diamond",
            "energy" => "img_energy",
            "mana" => "img_potion",
            "energy_event" => "img_energy_event",
            "Island1" or "Island2" or "Island3" => "img_level_star",
            _ => item,
        };
}
