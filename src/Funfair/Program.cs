namespace Funfair;

static class Program
{
    static int Main(string[] args)
    {
        // Replaced by the real command line as the shell lands.
        using var host = new Funfair.Engine.HeadlessHost();
        host.Step(1);
        return 0;
    }
}
