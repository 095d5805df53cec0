/*
 * Takes a sound name and returns without playing anything.
 */
namespace Bramblewood;

public partial class AudioManager : Singleton<AudioManager>
{
    public void Init() { }

    public void PlaySound(string audioName) { }
}
