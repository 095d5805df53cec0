namespace CorvaneGame;

/// <summary>Does what the events of a clip ask for. An event is named after the method that it calls.</summary>
public sealed class UIAnimationHelper : Component, IAnimationEventHandler
{
    private const string ChopSound = "worker_chop";
    private const int MostChops = 3;
    private const int MostCopiesPlaying = 1;

    public UIActionQueue[] actions = [];
    public Node? self;

    private int soundPlayCount;

    /// <summary>The last sound played.</summary>
    public string audioName { get; private set; } = "";

    /// <summary>Plays a sound, but falls silent after three chops, so that a long job does not wear on the ear.</summary>
    public void PlaySoundEffect(string fileName)
    {
        if (fileName.Contains(ChopSound))
            soundPlayCount++;
        var name = Path.ChangeExtension(fileName, null);
        if (soundPlayCount > MostChops || AudioManager.soundList.GetValueOrDefault(name) > MostCopiesPlaying)
            return;

        audioName = name;
        AudioManager.PlaySound(name);
    }

    public void PlayActionQueue(int index) => actions.ElementAtOrDefault(index)?.Play();

    public void SwitchAnimatorState(string name) => Node.Get<Animator>().SetTrigger(name);

    public void SendMessage(string name) => Messenger.Broadcast(name);

    public void OnDeleteSelf() => self?.Destroy();

    public void OnAnimationEvent(string name, string argument)
    {
        switch (name)
        {
            case nameof(PlaySoundEffect):
                PlaySoundEffect(argument);
                break;
            case nameof(PlayActionQueue):
                PlayActionQueue(argument.ToInt());
                break;
            case nameof(SwitchAnimatorState):
                SwitchAnimatorState(argument);
                break;
            case nameof(SendMessage):
                SendMessage(argument);
                break;
            case nameof(OnDeleteSelf):
                OnDeleteSelf();
                break;
        }
    }

    protected override void OnEnable() => soundPlayCount = 0;
}
