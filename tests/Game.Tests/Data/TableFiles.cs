/*
 * Gives a test its own temporary folder of table resources and an AllDataAsset that reads from it.
 * The constructor creates the folder and points the asset's bridge at it. Put and PutRaw then fill
 * the folder, and return the same object so that calls can be chained before a load method runs.
 */
using System.Text;
using QuietLantern.Game.Data;
using QuietLantern.Platform.Crypto;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Tests.Data;

/// <summary>A temporary content folder of enciphered tables and a table holder that reads it.</summary>
internal sealed class TableFiles : IDisposable
{
    public const string Passphrase = "123456";
    /// <summary>
    /// Put encodes this as ASCII, one byte per character, which gives sixteen bytes.
    /// </summary>
    public const string Vector = "abcdefghijklmnop";

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "ql-tables-" + Guid.NewGuid().ToString("N"));

    public AllDataAsset Asset { get; }

    public TableFiles()
    {
        Directory.CreateDirectory(Root);
        Asset = new AllDataAsset
        {
            SavePathTrainer = "trainer.txt",
            SavePathSolider = "soldier.txt",
            SavePathSoliderUpgrade = "soldierUpgrade.txt",
            SavePathHero = "hero.txt",
            SavePathHeroUpgrade = "heroUpgrade.txt",
            SavePathGift = "gift.txt",
            SavePathExpLevelUp = "exp.txt",
            SavePathOtherData = "other.txt",
            SavePathCampaingnMaps = "map.txt",
            SavePathMission = "mission.txt",
            bridge = new BridgeController { resources = new TextResources(Root), giaima = new GiaiMa(Passphrase, Vector) },
        };
    }

    /// <summary>Writes a table enciphered as the game ships it.</summary>
    public TableFiles Put(string path, string json)
    {
        // Enciphers with the same passphrase and vector that the asset's GiaiMa was given, so the
        // two must change together.
        File.WriteAllText(Path.Combine(Root, path), TextCipher.Encrypt(json, Passphrase, Encoding.ASCII.GetBytes(Vector)));
        return this;
    }

    /// <summary>Writes a raw text as the resource.</summary>
    public TableFiles PutRaw(string path, string text)
    {
        File.WriteAllText(Path.Combine(Root, path), text);
        return this;
    }

    /// <summary>
    /// The flag makes the delete recursive; without it, a folder that still holds tables would make
    /// Delete throw.
    /// </summary>
    public void Dispose() => Directory.Delete(Root, true);
}
