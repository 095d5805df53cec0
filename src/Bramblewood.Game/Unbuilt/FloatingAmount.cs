/*
 * Accepts a currency, amount and position for display, but draws nothing.
 */
namespace Bramblewood;

public partial class FloatingAmount
{
    public static void Show(Define.Currency currency, int amount, Vector2 position) { }
}
