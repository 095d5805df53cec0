/*
 * Plays no animation. The methods that take an onComplete run it at once, on the caller's stack,
 * so whatever the caller chained after the effect still happens; positions, scales, indexes and
 * targets are ignored.
 */
namespace Bramblewood;

public partial class AnimateManager : Singleton<AnimateManager>
{
    public void Init() { }

    /// <summary>
    /// Takes no callback, so a caller gets no signal from here that the change has been shown.
    /// </summary>
    public void PushAnimateData(Define.Currency currency, int amount, Vector2 startPos, bool isUIAnimate, int curValue) { }

    /// <summary>
    /// The callback runs before this returns, so set any state it relies on before calling; a null
    /// callback is skipped.
    /// </summary>
    public void PlantAnimate(Vector2 startPos, string obid, Action? onComplete, float scale, Node? target) =>
        onComplete?.Invoke();

    public void SkinPieceAnimate(Vector2 startPos, string obid, Action? onComplete, float scale) => onComplete?.Invoke();

    public void PlayTokenAnimate(Vector2 startPos, Action? onComplete, int index) => onComplete?.Invoke();

    public void PlaySeasonTokenAnimate(Vector2 startPos, Action? onComplete, int index) => onComplete?.Invoke();

    public void PlayEventTokenAnimate(Vector2 startPos, Action? onComplete, int index) => onComplete?.Invoke();

    public void CollectionAnimate(Vector2 startPos, string obid, Action? onComplete, int index) => onComplete?.Invoke();

    public void WorkerAnimate(Vector2 startPos, Action? onComplete, int index) => onComplete?.Invoke();
}
