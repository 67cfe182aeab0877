/*
 * Creates the server's seven tables and their indexes, and drops them again in Down. Accounts
 * comes before Friendships and Scores, whose foreign keys refer to it, and goes last in Down for
 * the same reason. The columns mirror the row classes that ServerContext exposes. A database
 * records the migrations it has run and does not run them twice, so a later change to the tables
 * needs a migration of its own; an edit here would reach new databases only.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Pyrrix.Server.Data.Migrations
{
    /// <inheritdoc />
    public partial class CreateTables : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.CreateTable(
                name: "Accounts",
                columns: table => new
                {
                    Id = table.Column<string>(type: "TEXT", nullable: false),
                    CredentialHash = table.Column<string>(type: "TEXT", nullable: false),
                    DisplayName = table.Column<string>(type: "TEXT", nullable: false),
                    NameKey = table.Column<string>(type: "TEXT", nullable: true),
                    AvatarUrl = table.Column<string>(type: "TEXT", nullable: true),
                    PushTokenHash = table.Column<string>(type: "TEXT", nullable: true)
                },
                constraints: table =>
                {
                    // The key is text that the server supplies; the database does not generate it.
                    table.PrimaryKey("PK_Accounts", x => x.Id);
                });

            // There is no foreign key to Accounts here, so deleting an account's row does not
            // remove its achievements.
            migrationBuilder.CreateTable(
                name: "Achievements",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "TEXT", nullable: false),
                    AchievementId = table.Column<string>(type: "TEXT", nullable: false),
                    Steps = table.Column<int>(type: "INTEGER", nullable: false),
                    Percent = table.Column<double>(type: "REAL", nullable: false)
                },
                constraints: table =>
                {
                    // One row for each account and achievement, so progress changes a row instead
                    // of adding one. As AccountId comes first, the key also serves a search for
                    // all of one account's rows.
                    table.PrimaryKey("PK_Achievements", x => new { x.AccountId, x.AchievementId });
                });

            migrationBuilder.CreateTable(
                name: "CloudFiles",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "TEXT", nullable: false),
                    ContentType = table.Column<string>(type: "TEXT", nullable: false),
                    Content = table.Column<byte[]>(type: "BLOB", nullable: false)
                },
                constraints: table =>
                {
                    // The account alone is the key, so an account has at most one file, and a new
                    // one must replace the old row.
                    table.PrimaryKey("PK_CloudFiles", x => x.AccountId);
                });

            migrationBuilder.CreateTable(
                name: "Crashes",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    ReportId = table.Column<Guid>(type: "TEXT", nullable: false),
                    Install = table.Column<string>(type: "TEXT", nullable: false),
                    Time = table.Column<DateTimeOffset>(type: "TEXT", nullable: false),
                    AppVersion = table.Column<string>(type: "TEXT", nullable: false),
                    Details = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // With autoincrement SQLite does not hand out a deleted row's number again, so
                    // a higher Id means a later insertion even after old reports are removed.
                    table.PrimaryKey("PK_Crashes", x => x.Id);
                });

            // Channel holds the number of the enum's member, so renumbering TelemetryChannel would
            // change the meaning of rows already stored.
            migrationBuilder.CreateTable(
                name: "Events",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    EventId = table.Column<Guid>(type: "TEXT", nullable: false),
                    Install = table.Column<string>(type: "TEXT", nullable: false),
                    Time = table.Column<DateTimeOffset>(type: "TEXT", nullable: false),
                    Channel = table.Column<int>(type: "INTEGER", nullable: false),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    Parameters = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Events", x => x.Id);
                });

            migrationBuilder.CreateTable(
                name: "Friendships",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<string>(type: "TEXT", nullable: false),
                    FriendId = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Friendships", x => x.Id);
                    // Deleting an account removes the rows that name it as the friend. AccountId
                    // has no foreign key, so this rule does not touch the rows that the account
                    // owns.
                    table.ForeignKey(
                        name: "FK_Friendships_Accounts_FriendId",
                        column: x => x.FriendId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Scores",
                columns: table => new
                {
                    AccountId = table.Column<string>(type: "TEXT", nullable: false),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    PeriodStart = table.Column<DateOnly>(type: "TEXT", nullable: false),
                    Value = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // PeriodStart is not part of the key: an account has one row for each
                    // statistic, and a new period overwrites the last one's value instead of
                    // keeping a history.
                    table.PrimaryKey("PK_Scores", x => new { x.AccountId, x.Name });
                    // A score can't exist without its account, and goes when the account does.
                    table.ForeignKey(
                        name: "FK_Scores_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // A credential leads to one account at most. If two first logins with the same
            // credential race, the second insertion fails.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_CredentialHash",
                table: "Accounts",
                column: "CredentialHash",
                unique: true);

            // SQLite counts nulls as different from each other in a unique index, so any number of
            // accounts may have no name, while a second account with the same key is refused.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_NameKey",
                table: "Accounts",
                column: "NameKey",
                unique: true);

            // A report that arrives twice can't be stored twice: ReportId comes with the row,
            // whereas Id would differ.
            migrationBuilder.CreateIndex(
                name: "IX_Crashes_ReportId",
                table: "Crashes",
                column: "ReportId",
                unique: true);

            // The same guard for events, so sending a batch again after a lost answer does not
            // double its rows.
            migrationBuilder.CreateIndex(
                name: "IX_Events_EventId",
                table: "Events",
                column: "EventId",
                unique: true);

            // Not unique, as an install may send many events of one name. It serves searches by
            // Install, or by Install and Name, but not by Name alone.
            migrationBuilder.CreateIndex(
                name: "IX_Events_Install_Name",
                table: "Events",
                columns: new[] { "Install", "Name" });

            // The pair has a direction: A to B and B to A are two rows and both may exist, but A
            // to B twice is refused. It also serves the list of one account's friends.
            migrationBuilder.CreateIndex(
                name: "IX_Friendships_AccountId_FriendId",
                table: "Friendships",
                columns: new[] { "AccountId", "FriendId" },
                unique: true);

            // The index above starts with AccountId and can't find rows by friend. Without this
            // one, each deletion of an account would scan the whole table for the cascade.
            migrationBuilder.CreateIndex(
                name: "IX_Friendships_FriendId",
                table: "Friendships",
                column: "FriendId");

            // With Name and PeriodStart fixed, the rows lie in order of Value, so a ranking within
            // one period can be read from the index without a sort.
            migrationBuilder.CreateIndex(
                name: "IX_Scores_Name_PeriodStart_Value",
                table: "Scores",
                columns: new[] { "Name", "PeriodStart", "Value" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // This table and the next three have no foreign keys, so their order does not matter.
            migrationBuilder.DropTable(
                name: "Achievements");

            migrationBuilder.DropTable(
                name: "CloudFiles");

            migrationBuilder.DropTable(
                name: "Crashes");

            migrationBuilder.DropTable(
                name: "Events");

            // Friendships and Scores refer to Accounts and must be gone before it is dropped.
            migrationBuilder.DropTable(
                name: "Friendships");

            migrationBuilder.DropTable(
                name: "Scores");

            migrationBuilder.DropTable(
                name: "Accounts");
        }
    }
}
