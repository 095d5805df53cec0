namespace CorvaneGame;

/// <summary>A counting routine that waits its turn, and the number at which it ends.</summary>
public sealed record CoroutineWithParams(IEnumerator<Wait> Coroutine, int EndNum);
