namespace Cloudpeak.Services.Endpoints;

/// <summary>The age ranges the compliance dialog offers, as stored with an account.</summary>
internal enum AgeRange
{
    Under8 = 1,
    From8To15 = 2,
    From16To17 = 3,
    Adult = 4,
}
