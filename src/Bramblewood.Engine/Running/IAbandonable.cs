namespace Bramblewood.Engine;

/// <summary>
/// A run-local value or a service whose closing does work: it writes what is pending, or says goodbye. A killed process does none
/// of that, so a run that is abandoned only lets go of its files.
/// </summary>
public interface IAbandonable : IDisposable
{
    /// <summary>Lets go as a kill would: nothing more is written, and nothing is waited for but a write already under way.</summary>
    void Abandon();
}
