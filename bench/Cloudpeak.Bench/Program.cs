using BenchmarkDotNet.Running;

namespace Cloudpeak.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // A start-up time needs fresh processes, which BenchmarkDotNet does not time; it has its own command.
        if (args.Length > 0 && args[0] == Services.LoginReadyMeasurement.Command)
        {
            return Services.LoginReadyMeasurement.Run(args);
        }

        if (args.Length > 1 && args[0] == Services.LoginReadyMeasurement.ChildCommand)
        {
            return Services.LoginReadyMeasurement.RunChild(args[1]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
