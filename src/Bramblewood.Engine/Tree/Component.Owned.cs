namespace Bramblewood.Engine;

// Routines and listeners that end with their component, so that nobody has to remember to end them.
public abstract partial class Component
{
    private List<Routine>? routines;
    private List<(string Name, Delegate Listener)>? listeners;

    /// <summary>Runs a routine, its first step at once, until it ends or this component stops running.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps, tag: null);
        if (!IsRunning)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(routine);
        return Runtime.System<RoutineScheduler>().Start(routine);
    }

    public void StopAllRoutines()
    {
        var stopping = routines;
        routines = null;
        stopping?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Listens to the messenger until <see cref="StopListening"/> or this component's end.</summary>
    public void Listen(string name, Callback listener) => AddListener(name, listener);

    /// <inheritdoc cref="Listen(string, Callback)"/>
    public void Listen<T>(string name, Callback<T> listener) => AddListener(name, listener);

    /// <inheritdoc cref="Listen(string, Callback)"/>
    public void Listen<T1, T2>(string name, Callback<T1, T2> listener) => AddListener(name, listener);

    /// <inheritdoc cref="Listen(string, Callback)"/>
    public void Listen<T1, T2, T3>(string name, Callback<T1, T2, T3> listener) => AddListener(name, listener);

    /// <summary>Removes every listener that was added through <see cref="Listen(string, Callback)"/>.</summary>
    public void StopListening()
    {
        listeners?.ForEach(static entry => Messenger.Remove(entry.Name, entry.Listener));
        listeners = null;
    }

    private void AddListener(string name, Delegate listener)
    {
        Messenger.Add(name, listener);
        (listeners ??= []).Add((name, listener));
    }
}
