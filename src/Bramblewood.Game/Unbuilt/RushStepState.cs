namespace Bramblewood;

public partial class RushStepState;
