namespace Advertising;

/// <summary>The music as the ads see it: held while a full-screen ad shows, played again when it closes.</summary>
public interface IAdMusic
{
    void Pause();

    /// <summary>Plays again, if the player has the music on.</summary>
    void Play();
}
