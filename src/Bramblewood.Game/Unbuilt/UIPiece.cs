namespace CorvaneGame;

public partial class UIPiece : Component;
