namespace CorvaneGame;

/// <summary>The layers of the root canvas. A layer's value is its sorting order.</summary>
public enum CoreUILayer
{
    Normal = 1000,
    Effect = 2000,
    Popup = 3000,
    Guide = 4000,
    Notice = 5000,
    Loading = 6000,
}
