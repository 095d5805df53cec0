namespace Bramblewood;

/// <summary>Draws a variant each time its node's animator enters a state, for that state's transitions to choose by.</summary>
public sealed class RandomAni : Component
{
    /// <summary>The integer parameter that takes the variant.</summary>
    public string? parrmetersState = "State";
    public int[] stateArray = [1, 2, 3];

    /// <summary>The one state to draw for; null for all.</summary>
    public string? OnState { get; set; }

    protected override void OnAwake()
    {
        var animator = Node.Get<Animator>();
        animator.StateEntered += state => Draw(animator, state);
        if (animator.CurrentState is { } entered)
            Draw(animator, entered);
    }

    private void Draw(Animator animator, string state)
    {
        if (Enabled && parrmetersState is not null && state == (OnState ?? state))
            animator.SetInteger(parrmetersState, stateArray is [] ? 0 : Rng.Cosmetic.Pick(stateArray));
    }
}
