namespace Bramblewood;

public partial class CurrencyObject;
