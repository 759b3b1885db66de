using MergeDrop.Game.Content;

namespace MergeDrop.Game;

/// <summary>
/// Puts another record into the one <see cref="GameData"/> object the game holds (member by member, so
/// every reference to it sees the change) and back. A playback runs on the record its round began with.
/// </summary>
public static class SaveSwap
{
    /// <summary>Reads a recorded record as the save is read; null when nothing of it can be read or a member is bad.</summary>
    public static GameData? Parse(string json)
    {
        var read = SaveFileReader.Read(System.Text.Encoding.UTF8.GetBytes(json), CharacterTable.LevelCount);
        return read.Unreadable || read.SyntaxError != null || read.Problems.Count > 0 ? null : read.Data;
    }

    public static void Into(GameData target, GameData source)
    {
        GameDataCopy.Copy(source, target);
        PlayerCharData.Forget();
    }
}
