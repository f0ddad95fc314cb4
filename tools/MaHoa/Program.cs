using QuietLantern.Platform;
using QuietLantern.Platform.Crypto;
using QuietLantern.Tools.MaHoa;

// Enciphers and deciphers design-table files. The pass phrase and vector come from the environment
// (QUIET_LANTERN_TABLES_PASSPHRASE, QUIET_LANTERN_TABLES_IV) or a settings file (tables.passphrase, tables.iv);
// the pass phrase is never printed.
const string PassphraseVariable = "QUIET_LANTERN_TABLES_PASSPHRASE";
const string VectorVariable = "QUIET_LANTERN_TABLES_IV";

var rest = new List<string>();
string? settingsFile = null;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--settings" && i + 1 < args.Length) settingsFile = args[++i];
    else rest.Add(args[i]);
}

if (rest.Count != 3 || rest[0] is not ("encrypt" or "decrypt" or "encrypt-dir"))
{
    Console.Error.WriteLine("usage: mahoa [--settings settings.json] encrypt|decrypt INPUT OUTPUT");
    Console.Error.WriteLine("       mahoa [--settings settings.json] encrypt-dir TABLES_DIR RESOURCES_DIR   (each NAME.json to NAME.txt)");
    return 2;
}

var settings = new Settings();
if (settingsFile != null)
{
    if (!File.Exists(settingsFile))
    {
        Console.Error.WriteLine($"settings file {settingsFile} does not exist");
        return 2;
    }
    settings.MergeFile(settingsFile);
}
var passphrase = Environment.GetEnvironmentVariable(PassphraseVariable);
if (string.IsNullOrEmpty(passphrase)) passphrase = settings.GetString("tables.passphrase", "");
var vectorText = Environment.GetEnvironmentVariable(VectorVariable);
if (string.IsNullOrEmpty(vectorText)) vectorText = settings.GetString("tables.iv", "");
if (passphrase.Length == 0)
{
    Console.Error.WriteLine($"no pass phrase: set {PassphraseVariable} or tables.passphrase in a --settings file");
    return 2;
}
if (TextCipher.VectorBytes(vectorText) is not { } vector)
{
    Console.Error.WriteLine($"no vector of sixteen ASCII characters: set {VectorVariable} or tables.iv in a --settings file");
    return 2;
}

var tool = new MaHoa(vector);
var (mode, input, output) = (rest[0], rest[1], rest[2]);
try
{
    switch (mode)
    {
        case "encrypt":
            File.WriteAllText(output, tool.Encrypt(File.ReadAllText(input), passphrase));
            break;
        case "decrypt":
            var plain = tool.Decrypt(File.ReadAllText(input), passphrase, out var error);
            if (plain is null)
            {
                Console.Error.WriteLine($"{input}: {error}");
                return 1;
            }
            File.WriteAllText(output, plain);
            break;
        default:
            Directory.CreateDirectory(output);
            foreach (var file in Directory.GetFiles(input, "*.json").Order(StringComparer.Ordinal))
            {
                var target = Path.Combine(output, Path.GetFileNameWithoutExtension(file) + ".txt");
                File.WriteAllText(target, tool.Encrypt(File.ReadAllText(file), passphrase));
                Console.WriteLine($"{file} -> {target}");
            }
            break;
    }
}
catch (IOException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
return 0;
