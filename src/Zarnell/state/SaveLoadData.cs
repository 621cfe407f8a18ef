using System.Text;
using Zarnell.Platform;

namespace Zarnell.State;

/// <summary>
/// Checked text entries of the save store. Each value is stored in plain text beside a scrambled copy under the
/// key + "mh"; a value is accepted only when the copy unscrambles to it with the current key. This is a tamper
/// check of the game's own data, not secrecy: the plain value is right there. Stored files depend on the table
/// order and the scheme, so neither may change.
/// </summary>
public static class SaveLoadData
{
    /// <summary>Suffix of the scrambled companion entry.</summary>
    public const string CompanionSuffix = "mh";

    /// <summary>The 67 symbols that survive scrambling; any other character is dropped from the companion.</summary>
    public static readonly string[] banKyTu =
    [
        "-", "M", "I", "h", "T", "B", "J", "X", "n", "l", "r", "E", "4", "G", "3", "p", "o",
        "j", "q", "P", "b", "6", "H", "0", "m", "g", "F", "e", "1", "c", "D", "x", "d", ",",
        "U", "Q", "R", "i", "t", "Z", "w", "K", "f", "A", "a", "u", "7", "S", "C", "N", "Y",
        "s", ".", "z", "v", "O", "k", "2", "8", "9", "L", "y", "V", "/", ";", "5", "W",
    ];

    /// <summary>The scramble key: the built-in key until the start-up load binds it to the device.</summary>
    public static string khoaBiMat = StateSettings.Default.BuiltInKey;

    /// <summary>Sets the key in force before the device is known (from the deployment's settings).</summary>
    public static void UseBuiltInKey(string key) => khoaBiMat = key;

    /// <summary>Binds the key to the device: the first five characters of its identifier (all of a shorter one).</summary>
    public static void UseDeviceKey(string uniqueId) => khoaBiMat = DeviceKeyOf(uniqueId);

    /// <summary>The store key of a device: the first five characters of its identifier (all of a shorter one).</summary>
    public static string DeviceKeyOf(string uniqueId) => uniqueId.Length > 5 ? uniqueId[..5] : uniqueId;

    /// <summary>Stores <paramref name="data"/> under <paramref name="varName"/>, with its scrambled companion when <paramref name="MaHoa"/>, and flushes.</summary>
    public static void SaveData(string varName, string data, bool MaHoa)
    {
        var store = GameServices.Current.Store;
        store.SetString(varName, data);
        if (MaHoa)
        {
            store.SetString(varName + CompanionSuffix, MaHoaVigenere(data, khoaBiMat));
        }

        store.Flush();
    }

    /// <summary>The stored value; when <paramref name="MaHoa"/>, an empty text unless its companion verifies it.</summary>
    public static string LoadData(string varName, bool MaHoa)
    {
        var store = GameServices.Current.Store;
        var plain = store.GetString(varName, "");
        if (!MaHoa)
        {
            return plain;
        }

        var copy = store.GetString(varName + CompanionSuffix, "");
        if (plain.Length == 0 || copy.Length == 0)
        {
            return "";
        }

        return GiaiMaVigenere(copy, khoaBiMat) == plain ? plain : "";
    }

    /// <summary>Removes the entry and its companion, and flushes.</summary>
    public static void DeleteVar(string varName)
    {
        var store = GameServices.Current.Store;
        store.Delete(varName);
        store.Delete(varName + CompanionSuffix);
        store.Flush();
    }

    /// <summary>Vigenère substitution over the table; characters outside the table are dropped.</summary>
    public static string MaHoaVigenere(string text, string key)
    {
        var shifts = ViTriPhanTuKhoa(text, key);
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var t = TableIndex(text[i]);
            if (t >= 0)
            {
                result.Append(banKyTu[(shifts[i] + t) % banKyTu.Length]);
            }
        }

        return result.ToString();
    }

    /// <summary>Undoes <see cref="MaHoaVigenere"/> for texts made only of table characters.</summary>
    public static string GiaiMaVigenere(string text, string key)
    {
        var shifts = ViTriPhanTuKhoa(text, key);
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var t = TableIndex(text[i]);
            if (t >= 0)
            {
                var d = t - shifts[i];
                if (d < 0)
                {
                    d += banKyTu.Length;
                }

                result.Append(banKyTu[d]);
            }
        }

        return result.ToString();
    }

    /// <summary>
    /// The table positions of the key stretched (cut or repeated) to the text's length. Key characters outside the
    /// table write nothing, so later positions move forward and the last slots stay 0. An empty key gives all 0.
    /// </summary>
    public static int[] ViTriPhanTuKhoa(string text, string key)
    {
        var length = text.Length;
        var positions = new int[length];
        if (key.Length == 0)
        {
            return positions;
        }

        var slot = 0;
        for (var i = 0; i < length; i++)
        {
            var p = TableIndex(key[i % key.Length]);
            if (p >= 0)
            {
                positions[slot++] = p;
            }
        }

        return positions;
    }

    /// <summary>First position of <paramref name="c"/> in the table, or -1.</summary>
    public static int TableIndex(char c)
    {
        for (var i = 0; i < banKyTu.Length; i++)
        {
            if (banKyTu[i][0] == c)
            {
                return i;
            }
        }

        return -1;
    }
}
