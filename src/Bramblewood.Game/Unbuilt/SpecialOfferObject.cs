namespace Bramblewood;

public partial class SpecialOfferObject { }
