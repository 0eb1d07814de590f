namespace Cloudpeak.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("云岫仙宗");
        return 0;
    }
}
