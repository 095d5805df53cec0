namespace Bramblewood;

/// <summary>The player's preferences, as saved.</summary>
public sealed class DataSettingSave
{
    public bool sound = true;
    public bool music = true;

    /// <summary>One click on a ready piece collects all of it.</summary>
    public bool autoCollect = true;
    public bool notification = true;

    /// <summary>Holds a dragged piece above the finger. Off at first: a mouse pointer hides nothing, and should mark where the piece lands.</summary>
    public bool dragOffset;
}

/// <summary>The player's preferences.</summary>
public sealed class DataSetting() : DataRecord<DataSetting, DataSettingSave>(SaveName)
{
    public const string SaveName = "DataSettingSave";

    public DataSettingSave save => Record;

    public void Init() => LoadRecord();

    public bool GetGameSound() => save.sound;

    public void SetGameSound(bool isOn)
    {
        Change(settings => settings.sound = isOn);
        Messenger.Broadcast(EventDefine.SOUND_ON_OFF);
    }

    public bool GetMusic() => save.music;

    public void SetMusic(bool isOn)
    {
        Change(settings => settings.music = isOn);
        Messenger.Broadcast(EventDefine.MUSIC_ON_OFF);
    }

    public bool GetAutoCollect() => save.autoCollect;

    public void SetAutoCollect(bool isOn) => Change(settings => settings.autoCollect = isOn);

    public bool GetDragOffset() => save.dragOffset;

    public void SetDragOffset(bool isOn) => Change(settings => settings.dragOffset = isOn);

    public bool GetNotification() => save.notification;

    public void SetNotification(bool isOn) => Change(settings => settings.notification = isOn);
}
