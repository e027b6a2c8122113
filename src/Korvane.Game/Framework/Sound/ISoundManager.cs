using Korvane.Game.Data.Sound;

namespace Korvane.Game.Framework.Sound;

/// <summary>Sound as the framework's modules see it: the game's operations, and a library of sounds kept by id.</summary>
public interface ISoundManager : Data.Sound.ISoundManager
{
    void AddSound(ISoundConfig config);
    void AddSound(string id, ISoundConfig config);
    bool ContainsSound(string id);
    IAudioSourceWrapper InstantiateSound(string id);
    IAudioSourceWrapper AddSoundAndPlay(ISoundConfig config);
    void Play(IAudioSourceWrapper wrapper);
}
