/*
 * Either prints the yield report and stops, or generates the tables and saves each as a JSON file
 * under the repository root, taken from the first argument or found by searching upwards.
 */
using Cloudpeak.ContentGen;

// Writes the generated tables into the game's resource folder. Run from anywhere inside the
// repository: dotnet run --project tools/Cloudpeak.ContentGen
if (args.Contains("--yields"))
{
    Console.Write(Cloudpeak.ContentGen.Reports.YieldReport.Markdown());
    return;
}

string root = args.Length > 0 ? args[0] : FindRepositoryRoot(Directory.GetCurrentDirectory());
string folder = Path.Combine(root, "src", "Cloudpeak.Game", "Resources", "Config");
Directory.CreateDirectory(folder);
int written = 0;
foreach (var (name, json) in ContentGenerator.Generate())
{
    string path = Path.Combine(folder, name + ".json");
    // Files whose text is unchanged are left alone, so the count reports real changes.
    if (!File.Exists(path) || File.ReadAllText(path) != json)
    {
        File.WriteAllText(path, json);
        written++;
    }
}

Console.WriteLine($"{written} table(s) written to {folder}");

static string FindRepositoryRoot(string start)
{
    // Starts with the folder itself; Parent is null above the drive root, which ends the search.
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Cloudpeak.slnx")))
        {
            return dir.FullName;
        }
    }

    throw new InvalidOperationException("Cloudpeak.slnx not found above " + start);
}
