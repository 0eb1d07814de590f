/*
 * Hands the command line to Boot.Run and exits with its result.
 */
using Cloudpeak.Desktop.Hosting;

namespace Cloudpeak.Desktop;

public static class Program
{
    public static int Main(string[] args) => Boot.Run(args);
}
