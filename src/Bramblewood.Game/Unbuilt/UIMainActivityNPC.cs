namespace CorvaneGame;

public partial class UIMainActivityNPC : Component { }
