namespace Bramblewood;

/// <summary>A reward or a price: so many of a piece id or of a currency word (<see cref="Define.ToCurrency"/>).</summary>
public sealed class TargetReward(string item, int num)
{
    public string Item { get; set; } = item;
    public int Num { get; set; } = num;

    public override string ToString() => $"{{ Item:{Item},Num:{Num},}}";
}
