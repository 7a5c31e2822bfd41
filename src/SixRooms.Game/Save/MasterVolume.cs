using SixRooms.Platform.Services;

namespace SixRooms.Game.Save;

/// <summary>The master volume kept in the store; every scene start applies it.</summary>
public static class MasterVolume
{
    public static void ApplySaved(IGameServices services) =>
        services.Audio.MasterVolume = services.Store.GetFloat(SaveKeys.SoundVolume, SaveKeys.DefaultVolume);
}
