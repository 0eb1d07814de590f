namespace Cloudpeak.Services.Tests;

/// <summary>The two databases the services run on; every services test runs on both.</summary>
public enum ServicesStore
{
    Sqlite,
    Postgres,
}
